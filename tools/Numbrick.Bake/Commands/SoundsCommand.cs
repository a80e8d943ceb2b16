namespace Numbrick.Bake.Commands;

public sealed class SoundsCommand : IBakeCommand
{
    public string Name => "sounds";

    public int Run(BakeContext context) => 0;
}

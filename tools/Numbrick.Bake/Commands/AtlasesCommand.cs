namespace Numbrick.Bake.Commands;

public sealed class AtlasesCommand : IBakeCommand
{
    public string Name => "atlases";

    public int Run(BakeContext context) => 0;
}

/*
 * Renders each catalogue entry in turn and passes its WAV bytes to the bake context for writing;
 * the printed count is the catalogue's size, not files changed.
 */
using Numbrick.Bake.Sounds;

namespace Numbrick.Bake.Commands;

/// <summary>Synthesises every sound of <see cref="SoundCatalog"/> into "Sounds/{name}.wav".</summary>
public sealed class SoundsCommand : IBakeCommand
{
    public string Name => "sounds";

    public int Run(BakeContext context)
    {
        foreach (var (name, render) in SoundCatalog.Sounds)
            BakeContext.WriteIfChanged(context.PathOf("Sounds", name + ".wav"), WavWriter.ToBytes(render()));
        Console.WriteLine($"  {SoundCatalog.Sounds.Length} sounds");
        return 0;
    }
}

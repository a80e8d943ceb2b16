/*
 * Bakes the catalog's atlases one by one, keeping each bitmap in memory after its PNG and JSON are
 * stored. The contact sheet and a board mock-up are then drawn from those same bitmaps, so they
 * can only be released once both pictures are done.
 */
using Numbrick.Bake.Atlases;
using SkiaSharp;

namespace Numbrick.Bake.Commands;

/// <summary>Draws every atlas of <see cref="SpriteCatalog"/> into "Modules/{Module}/Atlas/{Atlas}.png" and ".json",
/// and writes a contact sheet of all of them outside the asset tree.</summary>
public sealed class AtlasesCommand : IBakeCommand
{
    public string Name => "atlases";

    public int Run(BakeContext context)
    {
        var baked = new List<(string, SKBitmap)>();
        var sheets = new Dictionary<string, (SKBitmap, Numbrick.Engine.Assets.AtlasManifest)>();
        try
        {
            foreach (var atlas in SpriteCatalog.Atlases)
            {
                var (png, json, bitmap, manifest) = AtlasBaker.Bake(atlas);
                // Listed before the file writes, so the finally block disposes this bitmap even
                // when a write throws. The sheets entry shares it and needs no disposal of its
                // own.
                baked.Add((atlas.Name, bitmap));
                sheets[atlas.Name] = (bitmap, manifest);
                BakeContext.WriteIfChanged(context.PathOf(atlas.Folder, atlas.Name + ".png"), png);
                BakeContext.WriteIfChanged(context.PathOf(atlas.Folder, atlas.Name + ".json"), json);
                Console.WriteLine($"  {atlas.Name}: {atlas.Sprites.Count} sprites, {bitmap.Width}x{bitmap.Height}, {png.Length / 1024} KiB");
            }

            ContactSheet.Write(context.ContactSheetPath, baked);
            // Removing the extension first turns numbrick-atlases.png into
            // numbrick-atlases-board.png in the same folder.
            string mock = Path.ChangeExtension(context.ContactSheetPath, null) + "-board.png";
            BoardMockup.Write(mock, sheets);
            Console.WriteLine($"  contact sheet: {context.ContactSheetPath}, board mock-up: {mock}");
        }
        finally
        {
            foreach (var (_, bitmap) in baked)
                bitmap.Dispose();
        }

        return 0;
    }
}

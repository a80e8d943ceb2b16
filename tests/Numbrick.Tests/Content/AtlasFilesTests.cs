/*
 * Checks the sprite atlases in the asset tree against their pictures and against the sprite names
 * that screens and the board ask for. Load finds a manifest from its atlas name, has
 * AtlasManifestReader parse it, and fails the running test with the reader's message when that
 * does not work. Names turns a manifest into a set for lookups, and ShippedTablesTests uses it too
 * for the sprites its tables mention. Files are read again on each call, so the tests share no
 * state and can run in any order.
 */
using System.Buffers.Binary;
using Numbrick.Engine.Assets;

namespace Numbrick.Tests.Content;

public sealed class AtlasFilesTests
{
    public static TheoryData<string> AtlasNames => new() { "Game_Brick", "Game_Ball", "Game", "Home", "Common", "Game_GameBG" };

    [Theory]
    [MemberData(nameof(AtlasNames))]
    public void EachAtlasListIsValidAndMatchesItsPicture(string atlas)
    {
        var manifest = Load(atlas);
        Assert.Equal(atlas, manifest.Name);
        // The image name is resolved inside the manifest's own folder, so picture and list must
        // stay side by side.
        string png = Path.Combine(Folder(atlas), manifest.Image);
        var (width, height) = PngSize(File.ReadAllBytes(png));
        Assert.Equal((manifest.Width, manifest.Height), (width, height));
        Assert.True(width <= 2048 && height <= 2048, $"{atlas} is {width}x{height}");
    }

    [Fact]
    public void EveryBrickSpriteTheBoardAsksForExists()
    {
        var names = Names("Game_Brick");
        // Colour-indexed names are formatted with the colour index 1..11 of the brick colour rule.
        string[] patterns = ["ui_icon_yanse_{0}", "ui_icon_bange_{0}", "cannonbrick_1_{0}", "cannonbrick_2_{0}", "cannonbrick_3_{0}",
            "cannonbrick_4_{0}", "cannonbrick_5_{0}", "cannonbrick_7_{0}", "cannonbrick_8_{0}", "ui_bg_texiao{0}"];
        foreach (string pattern in patterns)
        {
            // Each pattern must exist in all eleven colours: "ui_icon_yanse_{0}" stands for
            // ui_icon_yanse_1 to ui_icon_yanse_11. Numbers 12 and 13 lie outside the loop and are
            // looked up by full name below.
            for (int colour = 1; colour <= 11; colour++)
                Assert.Contains(string.Format(pattern, colour), names);
        }

        string[] fixedNames = ["ui_icon_yanse_12", "ui_icon_yanse_13", "ui_icon_youxi_2", "ui_icon_youxi_9", "ui_icon_youxi_10", "ui_icon_youxi_11",
            "ui_icon_youxi_12", "ui_icon_youxi_13", "ui_icon_youxi_14", "ui_icon_youxi_15", "ui_icon_youxi_16", "ui_icon_youxi_17",
            "ui_icon_youxi_18", "ui_icon_zusai_1", "ui_icon_zusai_2", "ui_icon_zusai_3", "ui_icon_zusai_4", "ui_icon_zusai_5", "ui_bg_texiao0",
            "brick_cannon_top", Numbrick.Play.Board.BoardTemplates.CannonBarrelSprite];
        Assert.All(fixedNames, n => Assert.Contains(n, names));
    }

    [Theory]
    [InlineData("Game/ui_bg_shengli5jiaoxing01")]
    [InlineData("Game/ui_bg_shengli5jiaoxing02")]
    [InlineData("Game/ui_bg_zuanshi(da)")]
    [InlineData("Common/ui_icon_common_3")]
    [InlineData("Home/ui_bg_tili-icon")]
    [InlineData("Home/ui_bg_shopdi02")]
    [InlineData("Home/ui_bg_shopdi03")]
    [InlineData("Home/ui_bg_wanfa2")]
    [InlineData("Home/ui_bg_jianongpaoicon")]
    [InlineData("Home/ui_bg_Unlokc--Mode-2")]
    [InlineData("Home/ui_icon_shengyin_1")]
    [InlineData("Home/ui_icon_shengyin_2")]
    [InlineData("Home/ui_btn_guanqiakuang01")]
    [InlineData("Home/ui_btn_guanqiakuang02")]
    [InlineData("Home/ui_btn_guanqiakuang04")]
    [InlineData("Home/ui_btn_youxi3_1")]
    [InlineData("Home/ui_btn_youxi3_2")]
    [InlineData("Home/ui_icon_renwu01")]
    [InlineData("Home/ui_icon_renwu08")]
    [InlineData("Game_Ball/ball_skin_1")]
    [InlineData("Game_Ball/ball_skin_12")]
    public void ScreenSpritePathsResolve(string path)
    {
        // "Home/ui_btn_youxi3_1" splits into the atlas Home and the sprite ui_btn_youxi3_1.
        int slash = path.LastIndexOf('/');
        Assert.Contains(path[(slash + 1)..], Names(path[..slash]));
    }

    /// <summary>
    /// Matching is by exact case. A name listed twice collapses into one entry, so callers cannot
    /// notice duplicates.
    /// </summary>
    internal static HashSet<string> Names(string atlas)
    {
        var set = new HashSet<string>(StringComparer.Ordinal);
        foreach (var s in Load(atlas).Sprites)
            set.Add(s.Name);
        return set;
    }

    private static string Folder(string atlas)
    {
        // The part before the first underscore picks the module: Game_Brick and Game_Ball both
        // live under Modules/Game/Atlas, while Common has no underscore and names its own module.
        // An underscore at index 0 does not count as a separator.
        int i = atlas.IndexOf('_');
        string module = i >= 1 ? atlas[..i] : atlas;
        return Path.Combine(RepoPaths.QResources, "Modules", module, "Atlas");
    }

    internal static AtlasManifest Load(string atlas)
    {
        string json = File.ReadAllText(Path.Combine(Folder(atlas), atlas + ".json"));
        Assert.True(AtlasManifestReader.TryRead(json, out var manifest, out string error), error);
        return manifest!;
    }

    /// <summary>
    /// Width starts at byte 16 (8 signature, 4 length, 4 type) and height at byte 20. The length
    /// check comes first so that both four-byte reads stay inside the array.
    /// </summary>
    private static (int, int) PngSize(byte[] png)
    {
        // The IHDR chunk follows the 8-byte signature: length, "IHDR", then width and height big-endian.
        Assert.True(png.Length > 24 && png[12] == 'I' && png[13] == 'H', "not a PNG");
        return (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }
}

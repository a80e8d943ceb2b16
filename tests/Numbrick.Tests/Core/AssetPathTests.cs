/*
 * Pins down how asset paths are joined and built, and how web addresses are escaped and screened.
 * The tests call static helpers with fixed input and compare whole strings, so they touch no files
 * and share no state. A change to the folder layout or to an extension has to be made here as well
 * as in AssetUtility.
 */
using Numbrick.Core;

namespace Numbrick.Tests.Core;

public class AssetPathTests
{
    /// <summary>
    /// The first value is the expected result and the rest are the parts. At most one slash is
    /// dropped on each side of a seam: "a/" and "//b" give "a//b", not "a/b". A backslash is
    /// ordinary text, and a single part keeps its leading slash.
    /// </summary>
    [Theory]
    [InlineData("a/b", "a/", "/b")]
    [InlineData("a/b", "a", "b")]
    [InlineData("a/b", "a", "/b")]
    [InlineData("a//b", "a/", "//b")]
    [InlineData("a\\/b", "a\\", "b")]
    [InlineData("/a", "/a")]
    [InlineData("a/b/c", "a/", "b", "/c")]
    public void CombinePutsOneSlashAtEachSeam(string expected, params string[] parts)
        => Assert.Equal(expected, AssetPathExtension.Combine(parts));

    [Fact]
    public void CombineRefusesNoOrAbsentParts()
    {
        // Assert.Throws wants the exact type, so an ArgumentNullException for the absent part
        // would fail.
        Assert.Throws<ArgumentException>(() => AssetPathExtension.Combine());
        Assert.Throws<ArgumentException>(() => AssetPathExtension.Combine("a", null!));
    }

    /// <summary>
    /// Skin_Icon belongs to module Skin but keeps its full name as the file name. In _Lead the
    /// underscore comes first, leaving nothing before it, so the whole name serves as the module.
    /// </summary>
    [Theory]
    [InlineData("Skin_Icon", "Assets/GameMain/QResources/UI/Skin/Atlas/Skin_Icon.atlas")]
    [InlineData("Common", "Assets/GameMain/QResources/UI/Common/Atlas/Common.atlas")]
    [InlineData("_Lead", "Assets/GameMain/QResources/UI/_Lead/Atlas/_Lead.atlas")]
    public void AtlasModuleComesFromTheNameBeforeTheFirstUnderscore(string name, string expected)
        => Assert.Equal(expected, AssetUtility.GetAtlasAsset(name, "UI"));

    [Fact]
    public void FormAndSpritePaths()
    {
        // With an empty or null module the file sits directly under UI, even when the last
        // argument is Modules. With a module, the path gains the module's folder and a Templates
        // or Sprites folder.
        Assert.Equal("Assets/GameMain/QResources/UI/HomeForm.template", AssetUtility.GetUIFormAsset("HomeForm", "", "Modules"));
        Assert.Equal("Assets/GameMain/QResources/Modules/Shop/Templates/ShopForm.template",
            AssetUtility.GetUIFormAsset("ShopForm", "Shop", "Modules"));
        Assert.Equal("Assets/GameMain/QResources/UI/icon.png", AssetUtility.GetUISpriteAsset("icon", null, "UI"));
        Assert.Equal("Assets/GameMain/QResources/Modules/Shop/Sprites/icon.png", AssetUtility.GetUISpriteAsset("icon", "Shop", "Modules"));
    }

    /// <summary>
    /// OnlyTextInEditor is expected to give the same .bytes path as Bytes.
    /// </summary>
    [Theory]
    [InlineData(QZLoadType.Text, "Assets/GameMain/QResources/Localization/English/Dictionaries/Default.xml")]
    [InlineData(QZLoadType.Json, "Assets/GameMain/QResources/Localization/English/Dictionaries/Default.json")]
    [InlineData(QZLoadType.Bytes, "Assets/GameMain/QResources/Localization/English/Dictionaries/Default.bytes")]
    [InlineData(QZLoadType.OnlyTextInEditor, "Assets/GameMain/QResources/Localization/English/Dictionaries/Default.bytes")]
    public void DictionaryExtensionFollowsTheLoadType(QZLoadType type, string expected)
        => Assert.Equal(expected, AssetUtility.GetDictionaryAsset("Default", type));

    [Fact]
    public void ConfigAndTablePaths()
    {
        Assert.Equal("Assets/GameMain/Configs/DefaultConfig.txt", AssetUtility.GetConfigAsset("DefaultConfig", QZLoadType.Text));
        // Json has no extension of its own for configs and gives .bytes, unlike dictionaries,
        // where it gives .json.
        Assert.Equal("Assets/GameMain/Configs/DefaultConfig.bytes", AssetUtility.GetConfigAsset("DefaultConfig", QZLoadType.Json));
        // For tables the load type changes the folder as well as the extension.
        Assert.Equal("Assets/GameMain/QResources/DataTables/Txt/Stage.txt", AssetUtility.GetDataTableAsset("Stage", QZLoadType.Text));
        Assert.Equal("Assets/GameMain/QResources/DataTables/Bytes/Stage.bytes", AssetUtility.GetDataTableAsset("Stage", QZLoadType.Bytes));
    }

    [Fact]
    public void EscapingUsesTheUnreservedSet()
    {
        // The character 天 is three bytes in UTF-8, hence three escapes, while - _ . ~ stay as they
        // are.
        Assert.Equal("a%20b%26c%3D%E5%A4%A9-_.~", WebUtility.EscapeString("a b&c=天-_.~"));
        Assert.Equal("a b&c=天", WebUtility.UnescapeString("a%20b%26c%3D%E5%A4%A9"));
    }

    /// <summary>
    /// The scheme decides: other schemes, bare paths, empty text and null are all refused, without
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/app?id=1", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xdg-open", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyHttpAndHttpsAddressesMayBeOpened(string? address, bool expected)
        => Assert.Equal(expected, WebUtility.IsOpenableAddress(address));
}

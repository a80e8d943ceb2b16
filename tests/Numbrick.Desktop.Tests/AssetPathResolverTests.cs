/*
 * Checks that asset paths, with or without the leading "Assets/", resolve to full paths under one
 * root, and that paths leading out of it or naming no file give null.
 */
namespace Numbrick.Desktop.Tests;

public sealed class AssetPathResolverTests
{
    private static readonly string s_Root = Path.Combine(Path.GetTempPath(), "numbrick-assets");

    [Theory]
    [InlineData("Assets/GameMain/UI/Atlas.png", "GameMain/UI/Atlas.png")]
    [InlineData("GameMain/UI/Atlas.png", "GameMain/UI/Atlas.png")]
    [InlineData("Assets/GameMain/UI/../Fonts/a.ttf", "GameMain/Fonts/a.ttf")]
    public void MapsAssetPathsIntoTheTree(string assetPath, string relative)
    {
        var resolved = new AssetPathResolver(s_Root).Resolve(assetPath);

        Assert.Equal(Path.GetFullPath(Path.Combine(s_Root, relative)), resolved);
    }

    [Theory]
    [InlineData("Assets/../secret.txt")]
    [InlineData("Assets/GameMain/../../../etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("Assets/")]
    [InlineData("")]
    public void RefusesPathsThatLeaveTheTree(string assetPath)
    {
        Assert.Null(new AssetPathResolver(s_Root).Resolve(assetPath));
    }

    /// <summary>
    /// The path resolves to a folder whose full name begins with the root's own text, so a plain
    /// prefix comparison without a closing separator would let it in.
    /// </summary>
    [Fact]
    public void ASiblingFolderWithTheSamePrefixIsOutside()
    {
        Assert.Null(new AssetPathResolver(s_Root).Resolve("../numbrick-assets-other/x.png"));
    }
}

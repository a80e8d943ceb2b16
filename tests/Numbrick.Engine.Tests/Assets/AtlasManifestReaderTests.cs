/*
 * Checks that a sprite list in JSON is read into a manifest, or refused with a reason and no
 * manifest. The refusal cases each spoil one spot of the same valid text, so the reason can be
 * tied to that change.
 */
using Numbrick.Engine.Assets;

namespace Numbrick.Engine.Tests.Assets;

public sealed class AtlasManifestReaderTests
{
    private const string Valid = """
        {"name":"Game","image":"Game.png","width":64,"height":32,"sprites":[
          {"name":"a","x":0,"y":0,"w":32,"h":32,"pivotX":0.5,"pivotY":0.5,"pixelsPerUnit":100},
          {"name":"b","x":32,"y":0,"w":32,"h":32,"pixelsPerUnit":100,"border":{"left":8,"top":8,"right":8,"bottom":8}}]}
        """;

    [Fact]
    public void ASpriteListReadsWithRectsPivotsAndBorders()
    {
        Assert.True(AtlasManifestReader.TryRead(Valid, out var manifest, out string error), error);
        Assert.Equal("Game", manifest!.Name);
        Assert.Equal(2, manifest.Sprites.Count);
        Assert.Null(manifest.Sprites[0].Border);
        Assert.Equal(8, manifest.Sprites[1].Border!.Left);
        Assert.Equal(32, manifest.Sprites[1].X);
    }

    /// <summary>
    /// Worked cases: x 40 plus width 32 reaches 72 in a picture 64 wide, and a left border of 30
    /// plus a right one of 8 exceeds the sprite's 32.
    /// </summary>
    [Theory]
    [InlineData("\"x\":32,\"y\":0,\"w\":32", "\"x\":40,\"y\":0,\"w\":32", "outside")]
    [InlineData("\"name\":\"b\"", "\"name\":\"a\"", "twice")]
    [InlineData("\"name\":\"b\"", "\"name\":\"\"", "without a name")]
    [InlineData("\"left\":8", "\"left\":30", "nine-slice")]
    [InlineData("\"width\":64", "\"width\":0", "no picture size")]
    [InlineData("]}", "]", "not valid JSON")]
    public void ABrokenListIsRefusedWithItsReason(string from, string to, string reason)
    {
        // If a search text no longer occurs in Valid, nothing is replaced and this assertion
        // fails.
        Assert.False(AtlasManifestReader.TryRead(Valid.Replace(from, to), out var manifest, out string error));
        Assert.Null(manifest);
        Assert.Contains(reason, error);
    }
}

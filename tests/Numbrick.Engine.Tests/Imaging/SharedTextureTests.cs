/*
 * Follows decoded textures from adoption to release, using the holder count of SharedTexture and
 * the live and released counts of the decoder. Decode hands each new texture to m_Owner,
 * components then take hold of it through a sprite or RawImage.Show, and ReleaseUnclaimed frees
 * what nobody took. xUnit creates a new instance for each case, so the decoder, owner and scene
 * start fresh and exact counts can be asserted.
 */
using Numbrick.Engine.Animation;
using Numbrick.Engine.Imaging;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Time;
using Numbrick.Engine.UI;

namespace Numbrick.Engine.Tests.Imaging;

/// <summary>A run-time texture is freed exactly once, and only when nothing shows it.</summary>
public sealed class SharedTextureTests
{
    /// <summary>
    /// Encoded once and shared by the cases; decoding it again still yields a separate texture.
    /// </summary>
    private static readonly byte[] s_Png = Rgb(2, 2);

    private readonly HeaderOnlyTextureDecoder m_Decoder = new();
    private readonly DecodedTextureOwner m_Owner = new();
    private readonly Scene m_Scene = new FrameLoop(new ManualClock(new DateTime(2026, 1, 1)), new SeededRandom(1)).Scene;

    /// <summary>
    /// The names double as the switch keys in Holder, so a new kind needs a case there too;
    /// otherwise it falls to RawImage.
    /// </summary>
    public static TheoryData<string> Holders => new() { nameof(Image), nameof(SpriteRenderer), nameof(ParticleEmitter), nameof(RawImage) };

    [Theory]
    [MemberData(nameof(Holders))]
    public void AShownTextureOutlivesTheCacheCleanAndGoesWithItsLastHolder(string kind)
    {
        SharedTexture texture = Decode();
        Action<SharedTexture?> first = Holder(kind, "First");
        Action<SharedTexture?> second = Holder(kind, "Second");

        first(texture);
        second(texture);
        // Both holds are taken before the clean, so it must no longer count the texture as
        // unclaimed.
        m_Owner.ReleaseUnclaimed();
        Assert.True(m_Decoder.IsLive(texture.Id));
        first(null);
        Assert.True(m_Decoder.IsLive(texture.Id));
        second(null);

        Assert.False(m_Decoder.IsLive(texture.Id));
        // The count catches a second release, which IsLive alone would not show.
        Assert.Equal(1, m_Decoder.ReleasedCount);
    }

    [Fact]
    public void DestroyingTheObjectLetsGoEvenOfAComponentThatNeverWoke()
    {
        SharedTexture texture = Decode();
        SceneObject hidden = m_Scene.Create("Hidden");
        // Switched off before the component is added, so the hold comes from setting Sprite and
        // must not depend on the component waking.
        hidden.SetActive(false);
        hidden.AddComponent<Image>().Sprite = Whole(texture);
        SceneObject parent = m_Scene.Create("Parent");
        m_Scene.Create("Child", parent).AddComponent<SpriteRenderer>().Sprite = Whole(texture);
        Assert.Equal(2, texture.Holders);

        hidden.Destroy();
        // Only the parent is destroyed here; the child's hold has to go with it.
        parent.Destroy();

        Assert.True(texture.IsReleased);
        Assert.Equal(0, m_Decoder.LiveCount);
    }

    [Fact]
    public void SwappingBetweenSpritesOfOneTextureNeverFreesIt()
    {
        SharedTexture texture = Decode();
        // Two separate sprites over one texture, so each assignment is a real change of sprite.
        Sprite left = Whole(texture), right = Whole(texture);
        Image image = m_Scene.Create("Swap").AddComponent<Image>();

        for (int i = 0; i < 3; i++)
        {
            // This image is the only holder. Letting go of the old sprite before taking the new
            // one would bring the count to 0 and free the texture.
            image.Sprite = left;
            image.Sprite = right;
        }

        Assert.Equal(1, texture.Holders);
        Assert.Equal(0, m_Decoder.ReleasedCount);
    }

    [Fact]
    public void WhatNobodyTookIsFreedByTheCleanAndCannotBeHeldAfterwards()
    {
        SharedTexture kept = Decode();
        SharedTexture dropped = Decode();
        SharedTexture checkedOnly = Decode();
        // Discard frees at once, without waiting for a clean.
        m_Owner.Discard(checkedOnly);
        Assert.False(m_Decoder.IsLive(checkedOnly.Id));

        m_Scene.Create("Shown").AddComponent<Image>().Sprite = Whole(kept);
        m_Owner.ReleaseUnclaimed();
        Assert.Equal(0, m_Owner.UnclaimedCount);
        Assert.True(m_Decoder.IsLive(kept.Id));
        Assert.False(m_Decoder.IsLive(dropped.Id));

        using var log = new LogCapture();
        Image late = m_Scene.Create("Late").AddComponent<Image>();
        // The sprite still points at a freed texture. The hold must be refused with a log line,
        // and clearing the sprite next must not push the count below 0.
        late.Sprite = Whole(dropped);
        late.Sprite = null;
        m_Owner.ReleaseUnclaimed();

        Assert.Equal(0, dropped.Holders);
        // The two releases are checkedOnly and dropped; a third would mean one was freed twice or
        // kept was lost.
        Assert.Equal(2, m_Decoder.ReleasedCount);
        Assert.Contains(log.Lines, l => l.Contains("after it was freed", StringComparison.Ordinal));
    }

    private SharedTexture Decode()
    {
        Assert.True(m_Decoder.TryDecode(s_Png, out DecodedTexture decoded));
        return m_Owner.Adopt(decoded, m_Decoder);
    }

    /// <summary>
    /// The sprite carries the texture's id for drawing and the SharedTexture itself for holding.
    /// </summary>
    private static Sprite Whole(SharedTexture texture) =>
        new("picture", texture.Id, new PixelRect(0, 0, texture.Width, texture.Height)) { SharedTexture = texture };

    /// <summary>A component of the kind that shows the texture given (or nothing for null).</summary>
    private Action<SharedTexture?> Holder(string kind, string name)
    {
        // Image and RawImage are UI components and get a rect object; the other two get a plain
        // one.
        SceneObject obj = m_Scene.Create(name, isRect: kind is nameof(Image) or nameof(RawImage));
        switch (kind)
        {
            case nameof(Image):
                Image image = obj.AddComponent<Image>();
                return t => image.Sprite = t is null ? null : Whole(t);
            case nameof(SpriteRenderer):
                SpriteRenderer renderer = obj.AddComponent<SpriteRenderer>();
                return t => renderer.Sprite = t is null ? null : Whole(t);
            case nameof(ParticleEmitter):
                ParticleEmitter emitter = obj.AddComponent<ParticleEmitter>();
                return t => emitter.Sprite = t is null ? null : Whole(t);
            default:
                RawImage raw = obj.AddComponent<RawImage>();
                return t =>
                {
                    // RawImage has no sprite: Show takes the hold, and resetting Texture has to
                    // give it up.
                    if (t is null) raw.Texture = default;
                    else raw.Show(t);
                };
        }
    }

    private static byte[] Rgb(int width, int height) => PngEncoder.Encode(new RgbPixels(width, height, new byte[width * height * 3]));
}

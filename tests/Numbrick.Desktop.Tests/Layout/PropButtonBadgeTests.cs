/*
 * Builds a slot button and a cannon button for one prop at a time and checks their layout from
 * rects and sprite pixels, without drawing a frame. The constructor prepares a scene with a text
 * measurer and an inactive row; the theory hangs both buttons on that row and hands each to
 * AssertClear. xUnit makes a new instance for each prop, so scene, fonts and decoded atlases are
 * not carried from one case to the next.
 */
using System.Numerics;
using Numbrick.Desktop.Rendering;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Time;
using Numbrick.Engine.UI;
using Numbrick.Play.Headless;
using Numbrick.Play.Props;
using Numbrick.Screens;
using Numbrick.Screens.Props;

namespace Numbrick.Desktop.Tests.Layout;

/// <summary>
/// A prop button with each prop, as the match screen shows it (the slot's icon sized to its sprite): the icon stays
/// on the button, and neither the video badge nor the count lies on its art (the extra-ball icon's plus, the undo's
/// arrow).
/// </summary>
public sealed class PropButtonBadgeTests : IDisposable
{
    private readonly FontLibrary m_Fonts = FontLibrary.Load(Path.Combine(AppContext.BaseDirectory, "assets"));
    private readonly PictureAlpha m_Pictures = new(HeadlessMatch.FindAssetsRoot());
    private readonly SceneObject m_Row;

    public PropButtonBadgeTests()
    {
        Scene scene = new FrameLoop(new ManualClock(new DateTime(2026, 3, 1)), new SeededRandom(1)).Scene;
        scene.SetService<ITextMeasurer>(new FontStashTextMeasurer(m_Fonts));
        m_Row = scene.Create("Row", isRect: true);
        m_Row.SetActive(false);
    }

    public void Dispose() => m_Fonts.Dispose();

    [Theory]
    [InlineData(PropId.Retreat)]
    [InlineData(PropId.AddBall)]
    [InlineData(PropId.Lightning)]
    [InlineData(PropId.AimLine)]
    [InlineData(PropId.AddMapLaser)]
    [InlineData(PropId.AddIron)]
    [InlineData(PropId.CannonLightning)]
    [InlineData(PropId.CannonClock)]
    [InlineData(PropId.CannonAddDamage1)]
    [InlineData(PropId.CannonAddDamage2)]
    public void TheBadgeAndTheCountLeaveThePropsIconClear(PropId prop)
    {
        SceneObject slot = PropBarTemplate.BuildPropButton(m_Row, "Slot", Vector2.Zero, 150f, PropBarTemplate.IconOf(prop)).SceneObject;
        Image slotIcon = Part(slot, PropBarPaths.ShowIcon);
        // Resizes the slot's icon to its sprite, so this must come before the checks read its
        // rect; the cannon's icon keeps the size its builder gives it.
        Assert.True(ModuleSprites.Set(slotIcon, PropBarTemplate.IconOf(prop), setNativeSize: true));
        SceneObject cannon = PropBarTemplate.BuildCannonButton(m_Row, "Cannon", new Vector2(300f, 0f), 170f, PropBarTemplate.IconOf(prop)).SceneObject;

        AssertClear(slot, slotIcon, PropBarPaths.ShowAdIcon, PropBarPaths.ShowText);
        AssertClear(cannon, Part(cannon, PropBarPaths.CannonIcon), PropBarPaths.CannonAdIcon, PropBarPaths.CannonCountText);
    }

    private void AssertClear(SceneObject button, Image icon, string badgePath, string countPath)
    {
        // Inside allows half a design unit of slack for rounding.
        Assert.True(Geometry.Inside(Geometry.WorldRect(icon.RectTransform), Geometry.WorldRect(button.RectTransform!)), $"{button.Name}'s icon passes its edge");
        // Overlap samples over the rect of its first picture, here the badge, and needs both
        // pictures solid at the same point, so transparent corners may cross.
        Assert.False(m_Pictures.Overlap(Part(button, badgePath), icon), $"{button.Name}'s video badge lies on the icon");
        Text count = button.Find(countPath)!.GetComponent<Text>()!;
        // Set before the letter boxes are read, since they come from the layout of the current
        // text; the space is skipped, leaving x, 9 and 9 to test.
        count.Content = "x 99";
        Assert.DoesNotContain(Geometry.LetterBoxes(count), letter => m_Pictures.CoversAny(icon, count.RectTransform, letter));
    }

    private static Image Part(SceneObject button, string path) => button.Find(path)!.GetComponent<Image>()!;
}

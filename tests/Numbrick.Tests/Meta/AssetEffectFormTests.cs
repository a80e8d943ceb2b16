/*
 * Tests the flight of asset icons from a start to an end point and the completion callback that
 * follows it. A test hands an AssetEffectData to AssetEffectManager, runs frames of a UIWorld, and
 * inspects the AssetEffectForm that opens in its scene. The manager is a shared singleton, so it
 * is reset before and after each test. The form's template has to be registered before an effect
 * is shown.
 */
using System.Numerics;
using Numbrick.Engine.Scenes;
using Numbrick.Meta;
using Numbrick.Data;
using Numbrick.Tests.UI;

namespace Numbrick.Tests.Meta;

public sealed class AssetEffectFormTests : IDisposable
{
    private readonly UIWorld m_World = new();

    public AssetEffectFormTests()
    {
        AssetEffectManager.ResetInstance();
        m_World.Templates.Register(AssetEffectFormTemplate.AssetPath, AssetEffectFormTemplate.Build);
    }

    public void Dispose()
    {
        AssetEffectManager.ResetInstance();
        m_World.Dispose();
    }

    /// <summary>
    /// Searched anew on every read and null while the scene holds no such form, so a test must run
    /// a frame after showing an effect before it reads this.
    /// </summary>
    private AssetEffectForm? OpenForm => m_World.Scene.Root.GetComponentInChildren<AssetEffectForm>();

    [Fact]
    public void EightGemsFlyOnTheirCurveAndTheCompletionRunsOnceOnTheLastLanding()
    {
        int completions = 0;
        int shownDepth = 0;
        m_World.Events.Subscribe(UIChangeEventArgs.EventId, (_, e) => { if (e is UIChangeEventArgs { EventType: UIChangeEventType.ShowAssetDepth }) shownDepth++; });
        var start = new Vector3(-2f, -3f, 0f);
        var end = new Vector3(3f, 8f, 0f);

        AssetEffectManager.Instance.ShowAssetEffect(new AssetEffectData(AssetEffectType.Gem, 50, 0, () => completions++, start, end, true));
        m_World.Frame();
        AssetEffectForm form = OpenForm!;
        int mostInFlight = 0;
        bool sawMidFlight = false;
        // Stops at the first completion, or after 150 frames if none comes, so a stuck flight
        // fails the assertions instead of hanging.
        for (int i = 0; i < 150 && completions == 0; i++)
        {
            m_World.Frame();
            mostInFlight = Math.Max(mostInFlight, form.ListRedPacks.Count);
            foreach (AssetPathItem item in form.ListRedPacks)
            {
                Vector3 p = item.transform!.Transform.Position;
                // Counts as mid-flight between y = -2.5 and y = 7.5, which an icon that jumped
                // straight from start to end would not touch.
                if (p.Y > start.Y + 0.5f && p.Y < end.Y - 0.5f) sawMidFlight = true;
            }
        }

        Assert.Equal(1, completions);
        Assert.Equal(1, shownDepth);
        Assert.True(sawMidFlight);
        Assert.InRange(mostInFlight, 2, 8);
        Assert.Empty(form.ListRedPacks);
        // Thirty more frames give a second completion the chance to show itself and let the form
        // close.
        m_World.Frames(30);
        Assert.Equal(1, completions);
        Assert.False(form.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void AGemFlightWithoutAnEndFliesToTheTopBarOrElseToTheOrigin()
    {
        var gemIcon = new SceneObject("GemIcon");
        gemIcon.Transform.Position = new Vector3(4f, 9f, 0f);
        // A zero end means that none was given. This check has to come before EndTransform_Gem is
        // set, as it covers the fallback to the origin.
        Assert.Equal(Vector3.Zero, new AssetEffectData(AssetEffectType.Gem, 5, 0, null, Vector3.One, Vector3.Zero, false).End);

        AssetEffectManager.Instance.EndTransform_Gem = gemIcon.Transform;
        Assert.Equal(gemIcon.Transform.Position, new AssetEffectData(AssetEffectType.Gem, 5, 0, null, Vector3.One, Vector3.Zero, false).End);
        // The gem icon's position serves gem effects; an Exp effect still falls back to the origin
        // with the icon set.
        Assert.Equal(Vector3.Zero, new AssetEffectData(AssetEffectType.Exp, 5, 0, null, Vector3.One, Vector3.Zero, false).End);
    }

    [Fact]
    public void AFormClosedMidFlightStillCompletesOnce()
    {
        int completions = 0;
        AssetEffectManager.Instance.ShowAssetEffect(new AssetEffectData(AssetEffectType.StaminaCost, 1, 0, () => completions++, Vector3.Zero, Vector3.Zero, false));
        m_World.Frames(3);

        // Closing early must not lose the callback, which callers may wait for, and the 40 frames
        // after it would reveal a repeated one.
        OpenForm!.Close(true);
        m_World.Frames(40);

        Assert.Equal(1, completions);
    }
}

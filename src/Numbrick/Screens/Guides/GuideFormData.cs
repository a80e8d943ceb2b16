using System.Numerics;
using Numbrick.Engine.Scenes;

namespace Numbrick.Screens.Guides;

/// <summary>One tutorial step: the control to point at (it belongs to another form), the tip and the finger.</summary>
public sealed class GuideFormData
{
    public GuideFormData(int index, RectTransform? target, Vector3 fingerPosition, string tip, bool showFinger)
    {
        mIndex = index;
        mTRectransform = target;
        this.fingerPosition = fingerPosition;
        mTip = tip ?? "";
        IsShowFinger = showFinger;
    }

    /// <summary>The order key in the queue, and the identity duplicates are dropped by.</summary>
    public int mIndex;

    /// <summary>The control pointed at; a step whose control has gone is skipped.</summary>
    public RectTransform? mTRectransform;

    public string mTip;

    public bool IsShowFinger;

    public GuideType guideType = GuideType.NormalGuide;

    /// <summary>Where the finger goes (world space); zero leaves it where the layout puts it.</summary>
    public Vector3 fingerPosition;

    /// <summary>The tapping finger on the right of the frame; false mirrors it to the left.</summary>
    public bool isRight = true;

    /// <summary>Shows the full-screen mask button for this step.</summary>
    public bool IsRegesiterMaskClick;

    /// <summary>Runs when the mask button is tapped, before the step moves on.</summary>
    public Action? MaskClickAction;
}

namespace Numbrick.Desktop.WindowScenes;

/// <summary>The pictures of the prop bar's window scene.</summary>
internal enum PropPicture
{
    GuidePopup,
    GuideFinger,
    Row,
    Cannon,

    /// <summary>The guide popups with the longest descriptions, over a match.</summary>
    IronGuide,
    LaserBricksGuide,
    LightningGuide,
}

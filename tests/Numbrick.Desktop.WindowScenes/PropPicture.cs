namespace Numbrick.Desktop.WindowScenes;

/// <summary>The pictures of the prop bar's window scene.</summary>
internal enum PropPicture
{
    GuidePopup,
    GuideFinger,
    Row,
    Cannon,
}

using Numbrick.Data;

namespace Numbrick.Meta.Home;

/// <summary>
/// A page of the home screen built by a higher layer into one of the home form's page slots; the home form drives it
/// through its own hooks.
/// </summary>
public interface IHomePage
{
    void OnInit();

    /// <summary>Each time the home screen opens.</summary>
    void OnOpen();

    /// <summary>Each time the page becomes the current page.</summary>
    void OnSelect();

    void OnUIChange(UIChangeEventArgs? args);

    /// <summary>Lays the page's list out for a shown or absent bottom banner.</summary>
    void RelaodBottomTabNodeView(bool show);

    void OnClose();
}

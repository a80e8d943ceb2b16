using Numbrick.Data.DataTables;

namespace Numbrick.Play.Props;

/// <summary>The prop-table row of each prop; the prop inventory answers it, and a plain table list can stand in.</summary>
public interface IPropRows
{
    /// <summary>The first row whose <c>GameId</c> is <paramref name="propId"/>, or null.</summary>
    QZPropInfo? GetPropInfo(PropId propId);
}

using Numbrick.Core;
using Numbrick.Play.Board;
using Numbrick.Play.Props;

namespace Numbrick.Meta;

/// <summary>
/// Where the meta managers reach the play side they grant into: the rules engine (gems, the selected skin) and,
/// through it, the prop inventory. The boot sets the engine once it is built; tests set their own. Both may still be
/// null early in the start, and the managers log what they cannot grant then.
/// </summary>
public sealed class MetaGameLinks : QZInstance<MetaGameLinks>
{
    private MetaGameLinks()
    {
    }

    public BrickGameManager? Game { get; set; }

    /// <summary>The prop inventory the start order handed to the rules engine.</summary>
    public PropDataManager? Props => Game?.Props;
}

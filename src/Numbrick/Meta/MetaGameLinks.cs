using Numbrick.Core;
using Numbrick.Play.Board;
using Numbrick.Play.Props;

namespace Numbrick.Meta;

/// <summary>
/// Where the meta managers reach the play side they grant into: the rules engine (gems, the selected skin) and the
/// prop inventory. The boot fills both once they are built; tests set their own. Either may still be null early in
/// the start, and the managers log what they cannot grant then.
/// </summary>
public sealed class MetaGameLinks : QZInstance<MetaGameLinks>
{
    private MetaGameLinks()
    {
    }

    public BrickGameManager? Game { get; set; }

    public PropDataManager? Props { get; set; }
}

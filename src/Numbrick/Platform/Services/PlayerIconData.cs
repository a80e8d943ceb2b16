using Numbrick.Core;

namespace Numbrick.Platform;

/// <summary>A player's icon: the encoded image as Base64 text.</summary>
public sealed class PlayerIconData : QZModelBase
{
    public string playerIcon = "";
    public int status;
    public string callBackName = "";
    public string playerId = "";
}

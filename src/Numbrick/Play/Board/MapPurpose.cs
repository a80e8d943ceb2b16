namespace Numbrick.Play.Board;

/// <summary>Who a map file is loaded for; each keeps its own generation of requests.</summary>
public enum MapPurpose
{
    Match,
    Preview,
}

using System.Text.Json.Serialization;
using Numbrick.Play.Board;

namespace Numbrick.Play.Bricks;

/// <summary>What a brick is: kind, points, cell and flags. Pooled; also the element of the classic snapshot.</summary>
public sealed class BrickData : BoardEntityData
{
    [JsonInclude] private BrickType m_BrickType;
    [JsonInclude] private int m_HP;
    [JsonInclude] private string m_InitSprite = string.Empty;
    [JsonInclude] private bool m_IsShowHP;
    [JsonInclude] private int m_XIndex;
    [JsonInclude] private int m_YIndex;
    [JsonInclude] private int m_ShowDownLine;

    /// <summary>Gems the brick pays when broken.</summary>
    public int GetDropGem;

    /// <summary>Classic obstacle: cannot be damaged.</summary>
    public bool IsObstacle;

    /// <summary>Iron brick of the iron prop: cannot be damaged, never moves.</summary>
    public bool IsIron;

    public BrickType BrickType
    {
        get => m_BrickType;
        set => m_BrickType = value;
    }

    /// <summary>Current points; below 0 when a hit exceeded them.</summary>
    public int HP
    {
        get => m_HP;
        set => m_HP = value;
    }

    public string InitSprite
    {
        get => m_InitSprite;
        set => m_InitSprite = value ?? string.Empty;
    }

    public bool IsShowHP
    {
        get => m_IsShowHP;
        set => m_IsShowHP = value;
    }

    /// <summary>Column, 0 the rightmost; the anchor cell of a shape.</summary>
    public int XIndex
    {
        get => m_XIndex;
        set => m_XIndex = value;
    }

    /// <summary>Row, 0 the death line; the anchor cell of a shape.</summary>
    public int YIndex
    {
        get => m_YIndex;
        set => m_YIndex = value;
    }

    /// <summary>Rows the brick slides down right after it is shown.</summary>
    public int ShowDownLine
    {
        get => m_ShowDownLine;
        set => m_ShowDownLine = value;
    }

    public bool NoCanRefreshColor => IsObstacle || IsIron;

    public override void Clear()
    {
        base.Clear();
        GetDropGem = 0;
        IsObstacle = false;
        IsIron = false;
    }
}

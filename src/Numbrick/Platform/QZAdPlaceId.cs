/*
 * Maps placement names used in code to the id strings passed at run time; the value, not the
 * constant's name, is what gets compared or sent.
 */
namespace Numbrick.Platform;

/// <summary>The advertisement placement ids.</summary>
public static class QZAdPlaceId
{
    /// <summary>
    /// Has the same value as sp_001 below, so the two can't be told apart at run time or both be
    /// case labels in one switch.
    /// </summary>
    public const string sq_001 = "sp_001";
    public const string sq_002 = "sp_002";
    public const string sq_003 = "sp_003";
    public const string sq_004 = "sp_004";
    public const string sq_005 = "sp_005";
    public const string sq_006 = "sp_006";
    public const string sq_007 = "sp_007";
    public const string sq_008 = "sq_008";
    public const string sq_009 = "sq_009";
    public const string cp_001 = "cp_001";
    public const string cp_002 = "cp_002";
    public const string cp_003 = "cp_003";
    public const string ba_001 = "ba_001";
    public const string na_001 = "na_001";
    public const string sp_001 = "sp_001";
}

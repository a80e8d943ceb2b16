using Numbrick.Data;

namespace Numbrick.Meta;

/// <summary>A day cell of the sign-in form: the table row's day and rewards with the saved day.</summary>
public sealed class SignUIData
{
    public int Day;

    public int Id;

    /// <summary>Declared and never filled (always 0).</summary>
    public int Group;

    /// <summary>The saved day with this number, shared with the record.</summary>
    public SignDayData? SignDayData;

    public List<RewardData> RewardDatas = new();
}

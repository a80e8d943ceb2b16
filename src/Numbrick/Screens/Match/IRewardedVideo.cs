namespace Numbrick.Screens.Match;

/// <summary>The rewarded advertisements the match screen asks for; the answer comes later, on the frame loop.</summary>
public interface IRewardedVideo
{
    /// <summary>Shows the rewarded video of <paramref name="placeId"/>; <paramref name="answer"/> runs once with its success.</summary>
    void Show(string placeId, Action<bool> answer);
}

namespace Numbrick.App.Services.Remote;

/// <summary>The A/B variant of the remote configuration.</summary>
public enum FireBaseUIABTest
{
    OriginalNotAutoRecycleBall = 0,
    OriginalAutoRecycleBall = 1,
    NewNotAutoRecycleBall = 2,
    NewAutoRecycleBall = 3,
}

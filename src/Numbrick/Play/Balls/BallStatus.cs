namespace Numbrick.Play.Balls;

/// <summary>Whether the next floor contact takes the ball back.</summary>
public enum BallStatus
{
    None = 0,
    TriggerEnterWallBottom = 1,
}

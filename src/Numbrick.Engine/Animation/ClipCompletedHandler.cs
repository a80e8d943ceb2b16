namespace Numbrick.Engine.Animation;

/// <summary>
/// Hears that a play of <paramref name="clipName"/> ended: it ran to its end (<paramref name="interrupted"/> false),
/// or it was replaced, cleared, stopped by disabling or destroyed first (true).
/// </summary>
public delegate void ClipCompletedHandler(ClipPlayer player, string clipName, bool interrupted);

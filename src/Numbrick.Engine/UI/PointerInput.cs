using System.Numerics;

namespace Numbrick.Engine.UI;

/// <summary>A pointer change queued by the host, handled in the next Input phase.</summary>
internal readonly record struct PointerInput(PointerInputKind Kind, Vector2 Position, float Wheel);

using System.Numerics;

namespace Numbrick.Engine.UI;

/// <summary>A pointer change queued by the host, handled in the next Input phase; <see cref="PointerId"/> tells fingers apart.</summary>
internal readonly record struct PointerInput(PointerInputKind Kind, Vector2 Position, float Wheel, int PointerId = 0);

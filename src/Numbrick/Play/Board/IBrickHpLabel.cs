using System.Numerics;

namespace Numbrick.Play.Board;

/// <summary>A brick's points label on the match screen.</summary>
public interface IBrickHpLabel
{
    void SetText(int hp);

    void SetWorldPosition(Vector3 position);

    void SetActive(bool active);

    /// <summary>0 transparent to 1 opaque (the fade-in of entering bricks).</summary>
    void SetAlpha(float alpha);
}

namespace Numbrick.Engine.Physics;

/// <summary>
/// Receives the contacts of one body. Called after the physics step, never inside it, so the handler may move
/// bodies, change velocities and switch colliders off. The contact is only valid during the call: copy what you keep.
/// </summary>
public interface IContactListener
{
    /// <summary>Two solid colliders started touching during the last step.</summary>
    void OnContactBegin(in Contact contact);

    /// <summary>A trigger collider started overlapping another collider during the last step.</summary>
    void OnTriggerEnter(in Contact contact);
}

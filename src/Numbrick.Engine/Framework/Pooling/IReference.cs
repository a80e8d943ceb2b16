namespace Numbrick.Engine.Framework.Pooling;

/// <summary>
/// A record that lives in the <see cref="ReferencePool"/>. <see cref="Clear"/> runs when the record goes back to
/// the pool, so a record handed out again starts empty.
/// </summary>
public interface IReference
{
    void Clear();
}

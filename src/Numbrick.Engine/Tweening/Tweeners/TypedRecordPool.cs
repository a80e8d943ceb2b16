/*
 * Keeps returned records on a stack for reuse; Rent sets Home, through which a sequence returns
 * nested records without knowing their type.
 */
namespace Numbrick.Engine.Tweening.Tweeners;

/// <summary>Reusable records of one tween kind.</summary>
internal sealed class TypedRecordPool<T> : RecordPool where T : TweenRecord, new()
{
    private readonly Stack<T> m_Items = new();

    public int Count => m_Items.Count;

    public T Rent()
    {
        T record = m_Items.Count > 0 ? m_Items.Pop() : new T();
        record.Home = this;
        return record;
    }

    public override void Return(TweenRecord record)
    {
        // Resetting before the push drops the old target and callbacks.
        record.Reset();
        m_Items.Push((T)record);
    }
}

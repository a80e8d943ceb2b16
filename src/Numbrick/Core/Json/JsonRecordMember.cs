using System.Reflection;

namespace Numbrick.Core;

/// <summary>One stored member of a record: its key, its type and how to read and write it.</summary>
internal sealed class JsonRecordMember
{
    private readonly FieldInfo? m_Field;
    private readonly PropertyInfo? m_Property;
    private JsonScalarReader? m_Unboxed;

    public JsonRecordMember(FieldInfo field)
    {
        m_Field = field;
        Name = field.Name;
        Type = field.FieldType;
        CanWrite = !field.IsInitOnly;
    }

    public JsonRecordMember(PropertyInfo property)
    {
        m_Property = property;
        Name = property.Name;
        Type = property.PropertyType;
        CanWrite = property.SetMethod != null;
    }

    /// <summary>The JSON key: the member's name exactly as declared.</summary>
    public string Name { get; }

    public Type Type { get; }

    public bool CanWrite { get; }

    public MemberInfo Info => (MemberInfo?)m_Field ?? m_Property!;

    /// <summary>How the codec that writes the member writes it without boxing; null until its first write.</summary>
    public JsonScalarReader? Unboxed
    {
        get => Volatile.Read(ref m_Unboxed);
        set => Volatile.Write(ref m_Unboxed, value);
    }

    public object? GetValue(object record) => m_Field != null ? m_Field.GetValue(record) : m_Property!.GetValue(record);

    public void SetValue(object record, object? value)
    {
        if (m_Field != null) m_Field.SetValue(record, value);
        else m_Property!.SetValue(record, value);
    }
}

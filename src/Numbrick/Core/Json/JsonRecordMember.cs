using System.Reflection;

namespace Numbrick.Core;

/// <summary>One stored member of a record: its key, its type and how to read and write it.</summary>
internal sealed class JsonRecordMember
{
    private readonly FieldInfo? m_Field;
    private readonly PropertyInfo? m_Property;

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

    public object? GetValue(object record) => m_Field != null ? m_Field.GetValue(record) : m_Property!.GetValue(record);

    public void SetValue(object record, object? value)
    {
        if (m_Field != null) m_Field.SetValue(record, value);
        else m_Property!.SetValue(record, value);
    }
}

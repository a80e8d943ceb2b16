namespace Numbrick.Core;

/// <summary>
/// Mapper JSON: public properties first, then public fields, then private fields marked for storage. A record
/// whose marked field sits behind a same-named property therefore carries the value under both keys
/// ("Count" and "m_Count"), and either key reads it back.
/// </summary>
internal sealed class MapperJsonCodec : JsonRecordCodec
{
    public static readonly MapperJsonCodec Instance = new();

    protected override bool WritesAbsentAsEmpty => false;

    protected override IEnumerable<JsonRecordMember> SelectMembers(Type type)
    {
        foreach (var property in PropertiesInDeclarationOrder(type))
        {
            if (property.GetMethod is not { IsPublic: true } || property.GetIndexParameters().Length > 0) continue;
            if (IsIgnored(property)) continue;
            yield return new JsonRecordMember(property);
        }

        foreach (var field in FieldsInDeclarationOrder(type))
            if (field.IsPublic && IsStoredField(field, includePublic: true)) yield return new JsonRecordMember(field);

        foreach (var field in FieldsInDeclarationOrder(type))
            if (!field.IsPublic && IsStoredField(field, includePublic: false)) yield return new JsonRecordMember(field);
    }
}

namespace Numbrick.Core;

/// <summary>Field JSON: public fields and fields marked for storage, in declaration order; never properties.</summary>
internal sealed class FieldJsonCodec : JsonRecordCodec
{
    public static readonly FieldJsonCodec Instance = new();

    protected override bool WritesAbsentAsEmpty => true;

    protected override IEnumerable<JsonRecordMember> SelectMembers(Type type)
    {
        foreach (var field in FieldsInDeclarationOrder(type))
            if (IsStoredField(field, includePublic: true)) yield return new JsonRecordMember(field);
    }
}

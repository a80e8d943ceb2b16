using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Numbrick.Core;

/// <summary>
/// Writes a number or flag member of a record straight from the record, through a reader made for the member, so
/// a save does not box the value the way reflection's getter does (a progress record holds about a thousand of
/// them). Only the kinds whose written form does not depend on the boxed value are read so: whole numbers of up to
/// 64 bits and enumerations over them (written as 64-bit numbers, as the boxed path does), flags, floats and
/// doubles, and structs made only of those (a position, a rotation). Anything else — and every member where the
/// runtime cannot make code — is left to the boxed path (<see cref="Boxed"/>).
/// </summary>
internal abstract class JsonScalarReader
{
    /// <summary>The reader of a member whose value is written through the boxed path.</summary>
    public static readonly JsonScalarReader Boxed = new BoxedReader();

    /// <summary>
    /// The reader of <paramref name="member"/>, of type <paramref name="valueType"/>: a member of the record itself,
    /// or, with <paramref name="via"/>, of the struct the record holds in that field.
    /// </summary>
    public static JsonScalarReader For(MemberInfo member, Type valueType, FieldInfo? via = null)
    {
        if (!RuntimeFeature.IsDynamicCodeSupported || (via ?? member).DeclaringType is null) return Boxed;
        if (member is PropertyInfo { GetMethod: null }) return Boxed;
        Type stored = valueType.IsEnum ? Enum.GetUnderlyingType(valueType) : valueType;
        if (stored == typeof(bool)) return new ValueReader<bool>(Emit<Func<object, bool>>(member, via, null), static (writer, value) => writer.WriteBooleanValue(value));
        if (stored == typeof(float)) return new ValueReader<float>(Emit<Func<object, float>>(member, via, null), static (writer, value) => writer.WriteNumberValue(value));
        if (stored == typeof(double)) return new ValueReader<double>(Emit<Func<object, double>>(member, via, null), static (writer, value) => writer.WriteNumberValue(value));
        OpCode? widen = Widening(stored);
        return widen is null ? Boxed : new ValueReader<long>(Emit<Func<object, long>>(member, via, widen), static (writer, value) => writer.WriteNumberValue(value));
    }

    /// <summary>A struct member written as the object of its <paramref name="names"/>, each through its reader (none <see cref="Boxed"/>).</summary>
    public static JsonScalarReader Struct(string[] names, JsonScalarReader[] parts) => new StructReader(names, parts);

    /// <summary>Writes the member's value of <paramref name="record"/>; false (nothing written) for one left to the boxed path.</summary>
    public abstract bool TryWrite(Utf8JsonWriter writer, object record);

    /// <summary>How a whole number of this type becomes a long as <see cref="Convert.ToInt64(object)"/> makes it; null for the kinds it does not take.</summary>
    private static OpCode? Widening(Type stored)
    {
        if (stored == typeof(long)) return OpCodes.Nop;
        if (stored == typeof(int) || stored == typeof(short) || stored == typeof(sbyte)) return OpCodes.Conv_I8;
        if (stored == typeof(uint) || stored == typeof(ushort) || stored == typeof(byte)) return OpCodes.Conv_U8;
        return null;
    }

    private static TReader Emit<TReader>(MemberInfo member, FieldInfo? via, OpCode? widen) where TReader : Delegate
    {
        Type owner = (via ?? member).DeclaringType!;
        Type result = typeof(TReader).GetGenericArguments()[1];
        var method = new DynamicMethod("Read" + member.Name, result, [typeof(object)], owner.Module, skipVisibility: true);
        ILGenerator il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(owner.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, owner);
        // Through a struct field its address is taken, so the struct is read in place, not copied.
        if (via is not null) il.Emit(OpCodes.Ldflda, via);
        bool onValue = via is not null || owner.IsValueType;
        if (member is FieldInfo field) il.Emit(OpCodes.Ldfld, field);
        else il.Emit(onValue ? OpCodes.Call : OpCodes.Callvirt, ((PropertyInfo)member).GetMethod!);
        if (widen is { } conversion && conversion != OpCodes.Nop) il.Emit(conversion);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<TReader>();
    }

    private sealed class ValueReader<T>(Func<object, T> read, Action<Utf8JsonWriter, T> write) : JsonScalarReader
    {
        public override bool TryWrite(Utf8JsonWriter writer, object record)
        {
            write(writer, read(record));
            return true;
        }
    }

    private sealed class StructReader(string[] names, JsonScalarReader[] parts) : JsonScalarReader
    {
        public override bool TryWrite(Utf8JsonWriter writer, object record)
        {
            writer.WriteStartObject();
            for (int i = 0; i < parts.Length; i++)
            {
                writer.WritePropertyName(names[i]);
                parts[i].TryWrite(writer, record);
            }

            writer.WriteEndObject();
            return true;
        }
    }

    private sealed class BoxedReader : JsonScalarReader
    {
        public override bool TryWrite(Utf8JsonWriter writer, object record) => false;
    }
}

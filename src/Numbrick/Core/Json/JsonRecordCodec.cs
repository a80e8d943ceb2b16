using System.Buffers;
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Numbrick.Core;

/// <summary>
/// The reading and writing shared by the two JSON encodings of records; a subclass chooses which members a
/// record stores and how absent values are written. Numbers are exact: 64-bit integers never pass through a
/// double, floats are written in their shortest round-trip form. Enumerations are numbers. Records are created
/// through their parameterless constructor, public or not, so members missing from the text keep the values
/// the constructor gave them. No type names are ever written or read.
/// </summary>
internal abstract class JsonRecordCodec
{
    private const BindingFlags DeclaredInstance =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly JsonWriterOptions s_WriterOptions = new()
    {
        // Stored texts and bridge messages keep non-ASCII text (CJK units, names) as it is.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private const int InitialBufferBytes = 16 * 1024;
    private const int MaxKeptBufferBytes = 4 * 1024 * 1024;

    [ThreadStatic]
    private static ArrayBufferWriter<byte>? s_Buffer;

    private static readonly ArrayBufferWriter<byte> s_NoOutput = new(1);

    [ThreadStatic]
    private static Utf8JsonWriter? s_Writer;

    [ThreadStatic]
    private static bool s_Writing;

    private readonly ConcurrentDictionary<Type, JsonRecordMember[]> m_Members = new();
    private readonly ConcurrentDictionary<Type, Dictionary<string, JsonRecordMember>> m_MembersByName = new();
    private readonly ConcurrentDictionary<Type, Type> m_ElementTypes = new();

    /// <summary>Whether an absent text, list or record is written as "", [] or a fresh record instead of null.</summary>
    protected abstract bool WritesAbsentAsEmpty { get; }

    /// <summary>The stored members of a record type, in the order they are written.</summary>
    protected abstract IEnumerable<JsonRecordMember> SelectMembers(Type type);

    public string Write(object? value, Type declaredType)
    {
        // A write from inside a write (a member's getter writing JSON) takes a buffer of its own.
        if (s_Writing)
        {
            var nested = new ArrayBufferWriter<byte>(InitialBufferBytes);
            Write(nested, value, declaredType);
            return System.Text.Encoding.UTF8.GetString(nested.WrittenSpan);
        }

        ArrayBufferWriter<byte> buffer = s_Buffer ??= new ArrayBufferWriter<byte>(InitialBufferBytes);
        buffer.ResetWrittenCount();
        try
        {
            Write(buffer, value, declaredType);
            return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
        }
        finally
        {
            // A buffer grown past the cap by a rare huge record is let go again.
            if (buffer.Capacity > MaxKeptBufferBytes) s_Buffer = null;
        }
    }

    /// <summary>
    /// Appends the UTF-8 text of <paramref name="value"/> to <paramref name="output"/>: the same bytes as the text
    /// <see cref="Write(object?, Type)"/> answers, with nothing new made on the way — the progress record is written
    /// at every save of play, so each thread keeps its writer and numbers and flags are not boxed.
    /// </summary>
    public void Write(IBufferWriter<byte> output, object? value, Type declaredType)
    {
        ArgumentNullException.ThrowIfNull(output);
        if (s_Writing)
        {
            using var nestedWriter = new Utf8JsonWriter(output, s_WriterOptions);
            WriteValue(nestedWriter, value, declaredType);
            return;
        }

        Utf8JsonWriter writer = s_Writer ??= new Utf8JsonWriter(output, s_WriterOptions);
        writer.Reset(output);
        s_Writing = true;
        try
        {
            WriteValue(writer, value, declaredType);
            writer.Flush();
        }
        finally
        {
            s_Writing = false;
            // The caller's output is not held past the write; nothing is ever written to the stand-in.
            writer.Reset(s_NoOutput);
        }
    }

    public object? Read(string json, Type type) => Read(json, type, null);

    /// <summary>
    /// Reads <paramref name="json"/> as <paramref name="type"/>. With <paramref name="unreadMembers"/>, a member,
    /// list element or map entry whose value has the wrong shape does not fail the read: the member keeps the value
    /// the record's constructor gave it, the element becomes a fresh one (so positions hold), the entry is left
    /// out, and its path ("StageDatas[3].StarNum") is added to the collection; so is the path of a whole number past
    /// its field's range, which reads as the nearest end of it, and of a repeated key, whose first copy is read.
    /// Text that is no JSON, or a root of the wrong shape, still throws.
    /// </summary>
    public object? Read(string json, Type type, ICollection<string>? unreadMembers)
    {
        ArgumentNullException.ThrowIfNull(json);
        using JsonDocument document = JsonDocument.Parse(json);
        return ReadValue(document.RootElement, type, unreadMembers, "");
    }

    /// <summary>The fields of a type and its bases, base first, each type's in declaration order.</summary>
    protected static IEnumerable<FieldInfo> FieldsInDeclarationOrder(Type type)
    {
        foreach (Type level in Hierarchy(type))
        {
            FieldInfo[] fields = level.GetFields(DeclaredInstance);
            // Reflection promises no order; metadata tokens follow the declaration order of the source.
            Array.Sort(fields, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (FieldInfo field in fields) yield return field;
        }
    }

    protected static IEnumerable<PropertyInfo> PropertiesInDeclarationOrder(Type type)
    {
        foreach (Type level in Hierarchy(type))
        {
            PropertyInfo[] properties = level.GetProperties(DeclaredInstance);
            Array.Sort(properties, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (PropertyInfo property in properties) yield return property;
        }
    }

    /// <summary>A field the record stores when it is public or marked <see cref="JsonIncludeAttribute"/>.</summary>
    protected static bool IsStoredField(FieldInfo field, bool includePublic)
    {
        if (field.IsInitOnly || field.IsLiteral || IsIgnored(field)) return false;
        if (field.IsDefined(typeof(NonSerializedAttribute))) return false;
        return field.IsPublic ? includePublic : field.IsDefined(typeof(JsonIncludeAttribute));
    }

    protected static bool IsIgnored(MemberInfo member) => member.IsDefined(typeof(JsonIgnoreAttribute));

    private static IEnumerable<Type> Hierarchy(Type type)
    {
        var chain = new Stack<Type>();
        for (Type? t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Push(t);
        return chain;
    }

    // Looked up for every record of every save: a hit must not make the factory's closure.
    private JsonRecordMember[] MembersOf(Type type) =>
        m_Members.TryGetValue(type, out JsonRecordMember[]? members) ? members : m_Members.GetOrAdd(type, t => SelectMembers(t).ToArray());

    private Dictionary<string, JsonRecordMember> MembersByName(Type type)
        => m_MembersByName.TryGetValue(type, out Dictionary<string, JsonRecordMember>? byName) ? byName : m_MembersByName.GetOrAdd(type, t =>
        {
            var map = new Dictionary<string, JsonRecordMember>(StringComparer.Ordinal);
            foreach (JsonRecordMember member in MembersOf(t))
                if (member.CanWrite) map.TryAdd(member.Name, member);
            return map;
        });

    private void WriteValue(Utf8JsonWriter writer, object? value, Type declaredType)
    {
        Type type = Nullable.GetUnderlyingType(declaredType) ?? declaredType;
        if (value == null)
        {
            WriteAbsent(writer, type);
            return;
        }

        Type actual = value.GetType();
        switch (value)
        {
            case string text: writer.WriteStringValue(text); return;
            case bool flag: writer.WriteBooleanValue(flag); return;
            case Enum: writer.WriteNumberValue(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture)); return;
            case float single: writer.WriteNumberValue(single); return;
            case double number: writer.WriteNumberValue(number); return;
            case decimal money: writer.WriteNumberValue(money); return;
            case ulong unsigned: writer.WriteNumberValue(unsigned); return;
            case char character: writer.WriteStringValue(character.ToString()); return;
            case sbyte or byte or short or ushort or int or uint or long:
                writer.WriteNumberValue(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
                return;
            case IDictionary map:
                WriteMap(writer, map, DictionaryValueType(actual));
                return;
            case IList list:
                writer.WriteStartArray();
                Type elementType = ElementType(actual);
                // By index: the list's enumerator would be boxed.
                for (int i = 0; i < list.Count; i++) WriteValue(writer, list[i], elementType);
                writer.WriteEndArray();
                return;
        }

        writer.WriteStartObject();
        foreach (JsonRecordMember member in MembersOf(actual))
        {
            writer.WritePropertyName(member.Name);
            if (!TryWriteUnboxed(writer, member, value)) WriteValue(writer, member.GetValue(value), member.Type);
        }

        writer.WriteEndObject();
    }

    private bool TryWriteUnboxed(Utf8JsonWriter writer, JsonRecordMember member, object record)
    {
        // Made at the member's first write, not when a record is only read; two threads may both make it, alike.
        JsonScalarReader reader = member.Unboxed ??= UnboxedReader(member);
        return reader.TryWrite(writer, record);
    }

    private JsonScalarReader UnboxedReader(JsonRecordMember member)
    {
        JsonScalarReader scalar = JsonScalarReader.For(member.Info, member.Type);
        if (scalar != JsonScalarReader.Boxed || member.Info is not FieldInfo field || !IsPlainStruct(member.Type)) return scalar;

        // A struct of numbers (a position, a rotation) is written member by member through the record's field.
        JsonRecordMember[] parts = MembersOf(member.Type);
        var names = new string[parts.Length];
        var readers = new JsonScalarReader[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            names[i] = parts[i].Name;
            readers[i] = JsonScalarReader.For(parts[i].Info, parts[i].Type, field);
            if (readers[i] == JsonScalarReader.Boxed) return JsonScalarReader.Boxed;
        }

        return JsonScalarReader.Struct(names, readers);
    }

    /// <summary>A struct that <see cref="WriteValue"/> writes as the object of its members.</summary>
    private static bool IsPlainStruct(Type type)
        => type.IsValueType && !type.IsPrimitive && !type.IsEnum && type != typeof(decimal) && Nullable.GetUnderlyingType(type) is null
            && !typeof(IList).IsAssignableFrom(type) && !typeof(IDictionary).IsAssignableFrom(type);

    private void WriteMap(Utf8JsonWriter writer, IDictionary map, Type valueType)
    {
        writer.WriteStartObject();
        foreach (DictionaryEntry entry in map)
        {
            writer.WritePropertyName(Convert.ToString(entry.Key, System.Globalization.CultureInfo.InvariantCulture) ?? "");
            WriteValue(writer, entry.Value, valueType);
        }

        writer.WriteEndObject();
    }

    private void WriteAbsent(Utf8JsonWriter writer, Type type)
    {
        if (!WritesAbsentAsEmpty || type == typeof(object))
        {
            writer.WriteNullValue();
            return;
        }

        if (type == typeof(string)) writer.WriteStringValue("");
        else if (typeof(IDictionary).IsAssignableFrom(type)) { writer.WriteStartObject(); writer.WriteEndObject(); }
        else if (typeof(IList).IsAssignableFrom(type)) { writer.WriteStartArray(); writer.WriteEndArray(); }
        else if (type.IsAbstract || type.IsInterface) writer.WriteNullValue();
        else WriteValue(writer, CreateInstance(type), type);
    }

    private object? ReadValue(JsonElement element, Type declaredType, ICollection<string>? unread, string path)
    {
        Type? underlying = Nullable.GetUnderlyingType(declaredType);
        Type type = underlying ?? declaredType;
        if (element.ValueKind == JsonValueKind.Null)
        {
            if (type == typeof(string) && WritesAbsentAsEmpty) return "";
            return type.IsValueType && underlying == null ? CreateInstance(type) : null;
        }

        if (type == typeof(string)) return element.ValueKind == JsonValueKind.String ? element.GetString() : element.GetRawText();
        if (type == typeof(bool)) return element.GetBoolean();
        if (type.IsEnum) return Enum.ToObject(type, ReadInteger(element, null, path));
        if (type == typeof(float)) return element.GetSingle();
        if (type == typeof(double)) return element.GetDouble();
        if (type == typeof(decimal)) return element.GetDecimal();
        if (type == typeof(long)) return ReadInteger(element, unread, path);
        if (type == typeof(ulong)) return element.GetUInt64();
        if (type == typeof(char)) return (element.GetString() ?? "\0")[0];
        if (type.IsPrimitive) return ReadNarrowInteger(element, type, unread, path);
        if (type.IsArray) return ReadArray(element, type.GetElementType()!, unread, path);
        if (typeof(IDictionary).IsAssignableFrom(type)) return ReadMap(element, type, unread, path);
        if (typeof(IList).IsAssignableFrom(type)) return ReadList(element, type, unread, path);
        return ReadRecord(element, type, unread, path);
    }

    /// <summary>Whether a read failure is one of a value of the wrong shape (as opposed to a fault of the code).</summary>
    private static bool IsShapeFault(Exception exception)
        => exception is JsonException or InvalidOperationException or FormatException or OverflowException
            or InvalidCastException or ArgumentException or NotSupportedException;

    /// <summary>
    /// The element read as <paramref name="type"/>; when lenient and it cannot be, its path is noted and the answer
    /// is a fresh element (<paramref name="asElement"/>) or nothing, with <paramref name="read"/> false.
    /// </summary>
    private object? ReadPart(JsonElement element, Type type, ICollection<string>? unread, string path, bool asElement, out bool read)
    {
        read = true;
        if (unread == null) return ReadValue(element, type, null, path);
        try
        {
            return ReadValue(element, type, unread, path);
        }
        catch (Exception exception) when (IsShapeFault(exception))
        {
            unread.Add(path);
            read = false;
            return asElement ? FreshElement(type) : null;
        }
    }

    /// <summary>What a list element that could not be read becomes: a fresh record or value, so later elements keep their positions.</summary>
    private object? FreshElement(Type elementType)
    {
        if (elementType == typeof(string)) return WritesAbsentAsEmpty ? "" : null;
        if (elementType.IsValueType) return Activator.CreateInstance(elementType);
        if (elementType.IsAbstract || elementType.IsInterface || elementType == typeof(object)) return null;
        try
        {
            return CreateInstance(elementType);
        }
        catch (NotSupportedException)
        {
            return null;
        }
    }

    private static string Child(string path, string name) => path.Length == 0 ? name : path + "." + name;

    private static string Item(string path, int index) => path + "[" + index.ToString(System.Globalization.CultureInfo.InvariantCulture) + "]";

    /// <summary>
    /// A whole number. Read leniently (<paramref name="unread"/> given), one past the range of 64 bits is taken as the
    /// nearest end of it, its path noted; read strictly it fails.
    /// </summary>
    private static long ReadInteger(JsonElement element, ICollection<string>? unread, string path)
    {
        if (element.TryGetInt64(out long exact)) return exact;
        // A whole number written with a fraction ("5.0") still reads; anything else is the caller's error.
        double number = element.GetDouble();
        if (number != Math.Floor(number)) throw new FormatException($"{element.GetRawText()} is not a whole number.");
        if (unread != null && (number >= 9.2233720368547758E18 || number < -9.2233720368547758E18))
        {
            long end = number > 0 ? long.MaxValue : long.MinValue;
            NoteClamped(unread, path, element, end);
            return end;
        }

        return checked((long)number);
    }

    /// <summary>A whole number for a field narrower than 64 bits; read leniently, one past the field's range takes the nearest end of it.</summary>
    private static object ReadNarrowInteger(JsonElement element, Type type, ICollection<string>? unread, string path)
    {
        long value = ReadInteger(element, unread, path);
        if (unread == null) return Convert.ChangeType(value, type, System.Globalization.CultureInfo.InvariantCulture);
        (long min, long max) = IntegerRange(type);
        if (value >= min && value <= max) return Convert.ChangeType(value, type, System.Globalization.CultureInfo.InvariantCulture);
        long end = value < min ? min : max;
        NoteClamped(unread, path, element, end);
        return Convert.ChangeType(end, type, System.Globalization.CultureInfo.InvariantCulture);
    }

    private static void NoteClamped(ICollection<string> unread, string path, JsonElement element, long end)
        => unread.Add($"{path} ({element.GetRawText()} is past the range of the field and reads as {end.ToString(System.Globalization.CultureInfo.InvariantCulture)})");

    private static (long Min, long Max) IntegerRange(Type type)
    {
        if (type == typeof(int)) return (int.MinValue, int.MaxValue);
        if (type == typeof(uint)) return (uint.MinValue, uint.MaxValue);
        if (type == typeof(short)) return (short.MinValue, short.MaxValue);
        if (type == typeof(ushort)) return (ushort.MinValue, ushort.MaxValue);
        if (type == typeof(sbyte)) return (sbyte.MinValue, sbyte.MaxValue);
        if (type == typeof(byte)) return (byte.MinValue, byte.MaxValue);
        return (long.MinValue, long.MaxValue);
    }

    private object ReadRecord(JsonElement element, Type type, ICollection<string>? unread, string path)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw new JsonException($"Expected an object for {type.Name}, found {element.ValueKind}.");
        object record = CreateInstance(type);
        Dictionary<string, JsonRecordMember> members = MembersByName(type);
        HashSet<string>? seen = null;
        foreach (JsonProperty property in element.EnumerateObject())
        {
            if (!members.TryGetValue(property.Name, out JsonRecordMember? member)) continue;
            if (!(seen ??= new HashSet<string>(StringComparer.Ordinal)).Add(member.Name))
            {
                // The first copy of a repeated key is the one read; a later one is noted, never silently taken.
                unread?.Add(Child(path, member.Name) + " (a second copy)");
                continue;
            }

            object? value = ReadPart(property.Value, member.Type, unread, unread == null ? path : Child(path, member.Name), false, out bool read);
            if (read) member.SetValue(record, value);
        }

        (record as IJsonRecordLoaded)?.OnJsonRecordLoaded();
        return record;
    }

    private Array ReadArray(JsonElement element, Type elementType, ICollection<string>? unread, string path)
    {
        var array = Array.CreateInstance(elementType, element.GetArrayLength());
        int i = 0;
        foreach (JsonElement item in element.EnumerateArray())
        {
            array.SetValue(ReadPart(item, elementType, unread, unread == null ? path : Item(path, i), true, out _), i);
            i++;
        }

        return array;
    }

    private IList ReadList(JsonElement element, Type type, ICollection<string>? unread, string path)
    {
        var list = (IList)CreateInstance(type);
        Type elementType = ElementType(type);
        int i = 0;
        foreach (JsonElement item in element.EnumerateArray())
        {
            list.Add(ReadPart(item, elementType, unread, unread == null ? path : Item(path, i), true, out _));
            i++;
        }

        return list;
    }

    private IDictionary ReadMap(JsonElement element, Type type, ICollection<string>? unread, string path)
    {
        var map = (IDictionary)CreateInstance(type);
        Type keyType = type.IsGenericType ? type.GetGenericArguments()[0] : typeof(string);
        Type valueType = DictionaryValueType(type);
        foreach (JsonProperty property in element.EnumerateObject())
        {
            string entryPath = unread == null ? path : Child(path, property.Name);
            object key;
            try
            {
                key = keyType == typeof(string)
                    ? property.Name
                    : Convert.ChangeType(property.Name, keyType, System.Globalization.CultureInfo.InvariantCulture);
            }
            catch (Exception exception) when (unread != null && IsShapeFault(exception))
            {
                unread.Add(entryPath);
                continue;
            }

            if (map.Contains(key))
            {
                unread?.Add(entryPath + " (a second copy)");
                continue;
            }

            object? value = ReadPart(property.Value, valueType, unread, entryPath, false, out bool read);
            if (read) map[key] = value;
        }

        return map;
    }

    // Looked up for every list of every save: the type's generic arguments come as a new array each time.
    private Type ElementType(Type listType) =>
        m_ElementTypes.TryGetValue(listType, out Type? element) ? element : m_ElementTypes.GetOrAdd(listType, FindElementType);

    private static Type FindElementType(Type listType)
    {
        if (listType.IsArray) return listType.GetElementType()!;
        for (Type? t = listType; t != null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return t.GetGenericArguments()[0];
        return typeof(object);
    }

    private static Type DictionaryValueType(Type mapType)
        => mapType.IsGenericType && mapType.GetGenericArguments().Length == 2 ? mapType.GetGenericArguments()[1] : typeof(object);

    /// <summary>A new instance through the parameterless constructor, public or not.</summary>
    internal static object CreateInstance(Type type)
    {
        try
        {
            return Activator.CreateInstance(type, nonPublic: true)
                ?? throw new NotSupportedException($"{type.Name} cannot be created.");
        }
        catch (MissingMethodException)
        {
            throw new NotSupportedException($"{type.Name} has no parameterless constructor; a stored record needs one.");
        }
    }
}

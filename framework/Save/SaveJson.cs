using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Korin.Save;

/// <summary>
/// The JSON form of save records: an object of the record's public fields, base-class fields first and
/// then each class's fields in declaration order. Properties, constants, static and read-only fields are
/// not part of a record. Reading accepts compact and indented text, ignores unknown keys, and leaves a
/// field at the new record's value when its key is missing or null; a value of the wrong type or out of
/// range for its field, or a null inside a list that holds no nulls, fails the whole read.
/// </summary>
internal static class SaveJson
{
    /// <summary>The key of <see cref="SerializedData{T}.saveCounter"/> in a file.</summary>
    public const string SaveCounterKey = "saveCounter";

    private static readonly JsonSerializerOptions compact = CreateOptions(indented: false);
    private static readonly JsonSerializerOptions indented = CreateOptions(indented: true);

    public static string Serialize(object record, bool indent) =>
        JsonSerializer.Serialize(record, record.GetType(), indent ? indented : compact);

    /// <summary>
    /// A fresh record read from UTF-8 bytes (a leading byte order mark is allowed); null when they hold no
    /// record (a bare null). Bytes that are not UTF-8 fail the read instead of turning into replacement
    /// characters inside the record's texts.
    /// </summary>
    public static T? Deserialize<T>(ReadOnlySpan<byte> utf8) => JsonSerializer.Deserialize<T>(WithoutMark(utf8), compact);

    /// <summary>
    /// A quick look at a file without building a record: the keys of its top-level object and its save count
    /// (0 when it has none, or none that a save could have written). False when the text is no JSON object.
    /// </summary>
    public static bool TryPeek(ReadOnlySpan<byte> utf8, out long saveCounter, out List<string> keys)
    {
        saveCounter = 0;
        keys = [];
        var reader = new Utf8JsonReader(WithoutMark(utf8));
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return false;
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                keys.Add(key);
                reader.Read();
                if (key == SaveCounterKey && reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out var count) && count > 0)
                {
                    saveCounter = count;
                }

                reader.Skip();
            }

            return reader.TokenType == JsonTokenType.EndObject;
        }
        catch (JsonException)
        {
            saveCounter = 0;
            return false;
        }
    }

    /// <summary>
    /// The keys that occur more than once in one object of the text, as paths from the top ("currency",
    /// "mergeCells[0].cellIdx"), each named once. The reader takes the last of them without a word.
    /// </summary>
    public static List<string> FindRepeatedKeys(ReadOnlySpan<byte> utf8)
    {
        var repeated = new List<string>();
        var reader = new Utf8JsonReader(WithoutMark(utf8));
        // One entry per open object or array: the path to it, and the keys seen in it or the next item index.
        var open = new Stack<(string Path, HashSet<string>? Keys, int Index)>();
        var pendingKey = "";
        try
        {
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonTokenType.PropertyName:
                        pendingKey = reader.GetString()!;
                        var (path, keys, _) = open.Peek();
                        if (!keys!.Add(pendingKey))
                        {
                            var full = path.Length == 0 ? pendingKey : path + "." + pendingKey;
                            if (!repeated.Contains(full))
                            {
                                repeated.Add(full);
                            }
                        }

                        break;
                    case JsonTokenType.StartObject:
                        open.Push((ChildPath(open, pendingKey), new HashSet<string>(StringComparer.Ordinal), 0));
                        break;
                    case JsonTokenType.StartArray:
                        open.Push((ChildPath(open, pendingKey), null, 0));
                        break;
                    case JsonTokenType.EndObject or JsonTokenType.EndArray:
                        open.Pop();
                        break;
                    default:
                        ChildPath(open, pendingKey);
                        break;
                }
            }
        }
        catch (JsonException)
        {
            // The parse proper reports what is wrong with the text.
        }

        return repeated;
    }

    // The path of the value that starts now, counting it as the next item when its container is an array.
    private static string ChildPath(Stack<(string Path, HashSet<string>? Keys, int Index)> open, string key)
    {
        if (open.Count == 0)
        {
            return "";
        }

        var (path, keys, index) = open.Pop();
        open.Push((path, keys, index + 1));
        if (keys is null)
        {
            return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{path}[{index}]");
        }

        return path.Length == 0 ? key : path + "." + key;
    }

    /// <summary>
    /// Whether any of the keys is a field of the record class's own (the library's bookkeeping fields aside);
    /// true for a class without fields of its own, which can lack nothing.
    /// </summary>
    public static bool HoldsAnyOwnField(Type recordType, IReadOnlyCollection<string> keys)
    {
        var own = compact.GetTypeInfo(recordType).Properties
            .Where(p => p.AttributeProvider is FieldInfo { DeclaringType: { } declaring } && !IsLibraryBase(declaring))
            .Select(p => p.Name)
            .ToList();
        return own.Count == 0 || own.Exists(keys.Contains);
    }

    private static bool IsLibraryBase(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(SerializedData<>);

    private static ReadOnlySpan<byte> WithoutMark(ReadOnlySpan<byte> utf8)
    {
        ReadOnlySpan<byte> mark = [0xEF, 0xBB, 0xBF];
        return utf8.StartsWith(mark) ? utf8[mark.Length..] : utf8;
    }

    private static JsonSerializerOptions CreateOptions(bool indented)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = indented,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { UseFieldsInDeclarationOrder } },
        };
        options.MakeReadOnly();
        return options;
    }

    private static void UseFieldsInDeclarationOrder(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        var fields = new List<(JsonPropertyInfo Property, FieldInfo Field)>();
        foreach (var property in typeInfo.Properties)
        {
            if (property.AttributeProvider is FieldInfo field && IsSaved(field))
            {
                fields.Add((property, field));
            }
        }

        // Metadata tokens follow declaration order within a class; depth puts a base class's fields first.
        fields.Sort((a, b) =>
        {
            var byDepth = Depth(a.Field.DeclaringType).CompareTo(Depth(b.Field.DeclaringType));
            return byDepth != 0 ? byDepth : a.Field.MetadataToken.CompareTo(b.Field.MetadataToken);
        });

        typeInfo.Properties.Clear();
        for (var i = 0; i < fields.Count; i++)
        {
            var property = fields[i].Property;
            property.Order = i;
            RefuseNullItems(property, fields[i].Field);
            KeepValueOnNull(property);
            typeInfo.Properties.Add(property);
        }
    }

    private static bool IsSaved(FieldInfo field) =>
        field.IsPublic && !field.IsStatic && !field.IsInitOnly && !field.IsDefined(typeof(NonSerializedAttribute));

    private static int Depth(Type? type)
    {
        var depth = 0;
        for (var t = type?.BaseType; t is not null; t = t.BaseType)
        {
            depth++;
        }

        return depth;
    }

    // A list declared to hold no nulls (a list of texts or records) that holds one in the file is a wrong
    // value, like a number where a text belongs: the file counts as corrupted.
    private static void RefuseNullItems(JsonPropertyInfo property, FieldInfo field)
    {
        var set = property.Set;
        if (set is null || !typeof(IList).IsAssignableFrom(field.FieldType))
        {
            return;
        }

        var declared = new NullabilityInfoContext().Create(field);
        var item = declared.ElementType ?? (declared.GenericTypeArguments is [var only] ? only : null);
        if (item is null || item.Type.IsValueType || item.ReadState != NullabilityState.NotNull)
        {
            return;
        }

        property.Set = (record, value) =>
        {
            if (value is IList list && list.Contains(null))
            {
                throw new JsonException($"\"{property.Name}\" holds null where none belongs");
            }

            set(record, value);
        };
    }

    // A null where a text, list or record belongs is read like a missing key, so the game never meets a
    // null field it does not expect.
    private static void KeepValueOnNull(JsonPropertyInfo property)
    {
        var set = property.Set;
        if (set is null || property.PropertyType.IsValueType)
        {
            return;
        }

        property.Set = (record, value) =>
        {
            if (value is not null)
            {
                set(record, value);
            }
        };
    }
}

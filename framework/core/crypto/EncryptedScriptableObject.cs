using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Corvaly;

/// <summary>Stands in a payload for an engine object, which the payload itself cannot hold.</summary>
public class EncryptedObjectBase
{
    [JsonPropertyName("guid")]
    public string Guid { get; init; } = "";

    [JsonIgnore]
    public object? Obj { get; private set; }

    public void SetObject(object? obj) => Obj = obj;
}

/// <summary>An engine object that a payload refers to, and how often it does.</summary>
public sealed class EncryptedObjectReference(string guid, object obj)
{
    public string Guid { get; } = guid;
    public object Obj { get; } = obj;
    public int ReferenceCount { get; private set; }

    public void AddReferenceCount(int count) => ReferenceCount += count;
}

/// <summary>A data asset whose payload is JSON inside the hybrid cipher.</summary>
public sealed class EncryptedScriptableObject(
    string typeName, string assembly, byte[] data, IEnumerable<EncryptedObjectReference>? objects = null)
{
    readonly List<EncryptedObjectReference> objects = [.. objects ?? []];
    Type[] binder = [];

    public IReadOnlyList<EncryptedObjectReference> Objects => objects;

    /// <summary>Lists the types that the payload may be. The asset's data can name no other.</summary>
    public void SetSerializationBinder(params Type[] allowedTypes) => binder = allowedTypes;

    public Type? GetSerializeType() =>
        Array.Find(binder, type => type.FullName == typeName && type.Assembly.GetName().Name == assembly);

    public T? Parse<T>() where T : class => Parse() as T;

    /// <summary>Null for an unknown type or a malformed payload. References that nothing uses are dropped.</summary>
    public object? Parse()
    {
        var payload = ServiceLocator.Get<CryptoService>().DecryptHybridCipher(data);
        if (GetSerializeType() is not { } type) return null;
        if (payload is []) return Activator.CreateInstance(type);
        try
        {
            var resolver = new DefaultJsonTypeInfoResolver { Modifiers = { ResolveReferences } };
            var format = new JsonSerializerOptions { IncludeFields = true, TypeInfoResolver = resolver };
            var root = JsonSerializer.Deserialize(payload, type, format);
            objects.RemoveAll(reference => reference.ReferenceCount <= 0);
            return root;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public void AddObject(string guid, object obj)
    {
        if (Reference(guid) is not { } reference) objects.Add(reference = new(guid, obj));
        reference.AddReferenceCount(1);
    }

    public void RemoveObject(string guid)
    {
        if (Reference(guid) is not { } reference) return;
        reference.AddReferenceCount(-1);
        if (reference.ReferenceCount <= 0) objects.Remove(reference);
    }

    EncryptedObjectReference? Reference(string guid) => objects.Find(reference => reference.Guid == guid);

    void ResolveReferences(JsonTypeInfo info)
    {
        if (info.Type.IsAssignableTo(typeof(EncryptedObjectBase)))
        {
            info.OnDeserialized = value => ApplyObject((EncryptedObjectBase)value);
        }
    }

    void ApplyObject(EncryptedObjectBase placeholder)
    {
        if (Reference(placeholder.Guid) is not { } reference) return;
        placeholder.SetObject(reference.Obj);
        reference.AddReferenceCount(1);
    }
}

using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Velmora.Core.Data.Storage;

/// <summary>
/// Stores public fields and the properties that have a setter, public or not; never a derived value. Each of the
/// converters it is given is bound once to the types it converts, when the type is first met: a converter in the
/// settings would be asked about every value of every save.
/// </summary>
public class SettableMembersResolver(params JsonConverter[] converters) : DefaultContractResolver
{
    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        if (member is PropertyInfo info)
        {
            if (info.SetMethod is null)
                property.Ignored = true;
            else
                property.Writable = true;
        }
        return property;
    }

    // A converter named on the type itself comes first, as it would before any in the settings.
    protected override JsonConverter? ResolveContractConverter(Type objectType) =>
        base.ResolveContractConverter(objectType)
        ?? Array.Find(converters, converter => converter.CanConvert(objectType));
}

using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Velmora.Core.Data.Storage;

/// <summary>Stores public fields and the properties that have a setter, public or not; never a derived value.</summary>
public class SettableMembersResolver : DefaultContractResolver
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
}

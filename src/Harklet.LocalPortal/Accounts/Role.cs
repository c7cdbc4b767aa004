using System.Text.Json.Serialization;

namespace Harklet.LocalPortal;

/// <summary>A user's standing in one organisation; each role may do all that the ones before it may.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<Role>))]
internal enum Role
{
    None,
    Observer,
    Supervisor,
    Admin,
    Owner,
}

/*
 * Describes an organisation; users' roles and players refer to its Id.
 */
namespace Harklet.LocalPortal;

internal sealed record Organisation(int Id, string Name, string PostalCode = "", string Address = "");

// The members of a JSON object, as Json reads and writes them, in the order in which their keys were added: the
// package's order is part of what the portal receives.
global using JsonMembers = System.Collections.Generic.OrderedDictionary<string, object?>;

// The members of a JSON object, as Json reads and writes them. Nothing is ever removed from one that is sent, so it
// keeps the order in which its keys were added.
global using JsonMembers = System.Collections.Generic.Dictionary<string, object?>;

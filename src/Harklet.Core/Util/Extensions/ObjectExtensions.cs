namespace Harklet.Core;

public static class ObjectExtensions
{
    /// <summary>Logs a record's JSON as one quoted JSON string.</summary>
    public static void PrintJson(this object obj) => Log.Info(Json.Write(Json.Write(obj)));
}

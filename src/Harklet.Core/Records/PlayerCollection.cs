using System.Xml.Serialization;

namespace Harklet.Core;

// The root's name is shared with the session file, and is part of the format.
[XmlRoot("SessionCollection")]
public sealed class PlayerCollection : IStoredCollection<PlayerCollection>
{
    public const string dataFileName = "p.dat";

    private static readonly RunLocal<PlayerCollection> Current = new(() => new PlayerCollection());

    /// <summary>Players made on this device that the portal has not accepted yet.</summary>
    [XmlArray("Players")]
    public List<Player> OnDeviceplayers = [];

    /// <summary>The chosen organisation's players, as last received.</summary>
    public List<Player> OnlinePlayers = [];

    public static PlayerCollection instance
    {
        get => Current.Value;
        set => Current.Value = value;
    }

    public static PlayerCollection Load() =>
        RecordFile.Load(dataFileName, Current, "Error reading player file", Console.WriteLine) ?? new PlayerCollection();

    /// <summary>Saves <see cref="instance"/>. False when it must wait for a later attempt.</summary>
    public bool Save() => RecordFile.Save(dataFileName, Current);

    /// <summary>Files a player whom the portal has accepted: online once, off the device list, and saved.</summary>
    public void MoveOnline(Player player)
    {
        OnlinePlayers.RemoveAll(player.IsSamePersonAs);
        OnlinePlayers.Add(player);
        OnDeviceplayers.Remove(player);
        Save();
    }

    /// <summary>The stored record of a player: the last match on the device, else the last one online.</summary>
    public Player? StoredRecordOf(Player player) =>
        OnDeviceplayers.FindLast(player.IsSamePersonAs) ?? OnlinePlayers.FindLast(player.IsSamePersonAs);

    void IStoredCollection<PlayerCollection>.TakeIn(PlayerCollection stored)
    {
        List<Player> device = [.. stored.OnDeviceplayers.Where(player => StoredRecordOf(player) is null)];
        List<Player> online = [.. stored.OnlinePlayers.Where(player => StoredRecordOf(player) is null)];
        OnDeviceplayers.InsertRange(0, device);
        OnlinePlayers.InsertRange(0, online);
    }
}

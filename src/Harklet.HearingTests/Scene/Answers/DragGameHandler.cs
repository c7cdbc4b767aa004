using System.Diagnostics.CodeAnalysis;

namespace Harklet.HearingTests;

/// <summary>A game that takes its answers from the tiles of the answer panel.</summary>
[SuppressMessage("Naming", "CA1715", Justification = "The games know it by this name.")]
public interface DragGameHandler
{
    /// <summary>A tile showing <paramref name="sprite"/> was let go as an answer, at so many screen pixels.</summary>
    void selectedInhabitant(Picture sprite, Vector3 screenPos);
}

namespace Harklet.HearingTests;

/// <summary>What a game does to all the tiles of its answer slots as a trial opens and closes.</summary>
internal static class AnswerSlots
{
    extension(List<Node> slots)
    {
        public void UnlockTiles() => slots.ForEach(slot => TileOf(slot).interactable = true);

        /// <summary>A tile that is still held above its line answers now.</summary>
        public void DropTiles() => slots.ForEach(slot => TileOf(slot).attemptValidDrop());

        /// <summary>Locks the tiles, which then look asleep: all alike, so that nothing tells which is the answer.</summary>
        public void SleepTiles()
        {
            slots.LockTiles();
            slots.ForEach(slot => TileOf(slot).Sleep());
        }

        /// <summary>Unlocks the tiles, which wake all together.</summary>
        public void WakeTiles()
        {
            slots.UnlockTiles();
            slots.ForEach(slot => TileOf(slot).Wake());
        }

        public void LockTiles()
        {
            foreach (var tile in slots.Select(TileOf))
            {
                tile.interactable = false;
                tile.cancelDrop();
                // At once: a pause may follow, and would leave the tile hanging in the air.
                tile.reposition();
            }
        }
    }

    private static DragMe TileOf(Node slot) => slot.RequireInChildren<DragMe>();
}

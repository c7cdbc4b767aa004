namespace Harklet.HearingTests;

/// <summary>A road tile that shows one prop or none, drawn afresh whenever something enters it.</summary>
public sealed class TileController : Component
{
    private static readonly string[] ModelNames = ["Trunk", "Thingie", "MetalRock"];

    private SpriteRenderer[] m_PropsUsing = [];

    protected override void OnStart()
    {
        Node.Translate(new Vector3(0, -10, 0));
        Node[] m_PropsToUse = [.. ModelNames.Select(Stage.Find).OfType<Node>()];
        Log.Info($"Will use {m_PropsToUse.Length} props");
        m_PropsUsing = [.. m_PropsToUse.Select(CopyOntoTile)];
        Node.Require<Renderer>().Enabled = false;
        ChooseProp();
        Node.Get<BoxCollider>()?.Entered += _ => ChooseProp();
    }

    private SpriteRenderer CopyOntoTile(Node model)
    {
        var original = model.Require<SpriteRenderer>();
        var copy = new SpriteRenderer(original.Picture) { Pivot = original.Pivot, SortingLayer = original.SortingLayer };
        copy.Material.Colour = original.Material.Colour;
        // A name of its own, so that the next tile finds the model and not this copy.
        Node.Add(new Node($"{model.Name} copy", copy) { LocalScale = model.WorldScale / Node.WorldScale });
        return copy;
    }

    private void ChooseProp()
    {
        var chosen = Dice.Range(0, 3) == 1 ? Dice.Range(0, m_PropsUsing.Length) : -1;
        for (var i = 0; i < m_PropsUsing.Length; i++)
            m_PropsUsing[i].Enabled = i == chosen;
    }
}

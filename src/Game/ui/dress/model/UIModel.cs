using LunarCouturier.Game.Heroine;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// The dressed heroine, as every screen shows her. Her position is her hips: her hair reaches 630 above it and her
/// soles 745 below. She dresses herself when she first enters the stage, unless she has been dressed by then.
/// </summary>
[Template("UIPrefab/UIModel")]
sealed partial class UIModel : Node
{
    /// <summary>The place in <see cref="parts"/> of her body, which is never hidden.</summary>
    public const int BodyIndex = 2;

    public readonly ShoeEff shoeff = new();

    /// <summary>The stand beneath her feet.</summary>
    public readonly Node taizi = Kit.Picture("heroine/stand").At(0, -745).Hidden();

    readonly Figure figure = new();

    public UIModel()
    {
        Size = new(600, 1500);
        AddAll(taizi, figure, shoeff);
    }

    public List<Part> parts => figure.Parts;

    /// <summary>The name of the animation that is playing.</summary>
    public string Animation => figure.Animation;

    /// <summary>The resource names of the pieces that she is seen in.</summary>
    public IEnumerable<string> Shown => Garments.Where(part => part.IsShown).Select(part => part.Piece!.Resource);

    IEnumerable<Part> Garments => parts.Where(part => part.part != dressTab.body);

    /// <summary>A snapshot of her look: the piece of each part, by index.</summary>
    public Dictionary<int, DressPiece?> CopySkeletonList() =>
        parts.Index().ToDictionary(it => it.Index, it => it.Item.Piece);

    /// <summary>Takes on a snapshot's look, and stands still.</summary>
    public void PasteValue(Dictionary<int, DressPiece?> snapshot)
    {
        foreach (var (index, piece) in snapshot)
            parts[index].Show(piece);
        AnimatorStar();
        AnimatorStop();
    }

    public void AnimatorStop() => parts.ForEach(part => part.Frozen = true);

    /// <summary>Freezes all but one slot.</summary>
    public void AnimatorStop(dressTab moving) => parts.ForEach(part => part.Frozen |= part.part != moving);

    public void AnimatorPlay() => parts.ForEach(part => part.Frozen = false);

    public void AnimatorStar() => figure.Restart();

    /// <summary>Shows or hides the stand.</summary>
    public void TzEvent(bool shown) => taizi.Active = shown;

    protected override void OnCreated()
    {
        if (Shown.Any())
            return;
        if (!DataMgr.HasRecord || DataMgr.data.plotData.dressTask < 1)
            ModelInit();
        else if (DataMgr.IsPlotTaskFinish)
            ReadDataInfo();
        else
            ModelInit3();
    }
}

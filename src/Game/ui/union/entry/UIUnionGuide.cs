namespace LunarCouturier.Game;

/// <summary>An arrow and a tip that point the way to the teams. Nothing opens it yet.</summary>
sealed partial class UIUnionGuide : UIBase;

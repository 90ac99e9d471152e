using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>An arrow and a tip that point the way to the teams. Nothing opens it yet.</summary>
sealed partial class UIUnionGuide : UIBase;

using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>What a team gives, for a player who cannot join one yet. It has no control.</summary>
sealed partial class UIUnionOpen : UIBase;

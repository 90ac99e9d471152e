namespace LunarCouturier.Game.Tools;

enum PropertyEditorType
{
    无 = 1, // none
    入口点属性, // an entry cell's drops
    窗帘属性, // a curtain's colour and hit points
}

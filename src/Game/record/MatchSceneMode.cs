namespace LunarCouturier.Game.Record;

enum MatchSceneMode
{
    正常关卡, // main levels
    编辑器模式, // level editor
    无尽关卡, // endless levels
    大师赛, // master tournament
}

namespace LunarCouturier.Game.Record;

enum ColorType
{
    无色, // none
    红色, // red
    黄色, // yellow
    绿色, // green
    蓝色, // blue
    粉色, // pink
    彩色, // every colour
}

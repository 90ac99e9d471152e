namespace LunarCouturier.Game.Player;

/// <summary>The items that panels list by kind. Each value is an item id.</summary>
enum RewardType
{
    钻石 = 10000, // diamonds
    金币 = 10001, // coins
    无限体力 = 10002, // unlimited lives
    开场火箭 = 10003, // opening rocket
    开场炸弹 = 10004, // opening bomb
    开场飞机 = 10005, // opening plane
    开场彩球 = 10006, // opening colour stone
    魔棒 = 10007, // magic wand
    刷子 = 10008, // brush
    熨斗 = 10009, // iron
    风车 = 10010, // windmill
    无限火箭 = 20002, // unlimited rockets
    无限炸弹 = 20003, // unlimited bombs
    无限彩球 = 20005, // unlimited colour stones
    南瓜 = 60000, // pumpkins
    火鸡 = 60001, // turkeys
}

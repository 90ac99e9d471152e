namespace LunarCouturier.Game.Stagecraft;

/// <summary>What the reward pop-up and the chest can show. A value is the item's id as a number.</summary>
enum GameRewardType
{
    iconbg = 30000, // head frame
    iconbg1 = 30001,
    noads = 30002,
    Step = 30003, // extra moves
    DrawCard = 10016,
    dia = 10000,
    coin = 10001,
    bufftili = 10002, // unlimited stamina
    huojian = 10003, // rocket
    zhadan = 10004, // bomb
    shengshi = 10006, // colour ball
    dianxiao = 10007, // magic wand
    hengxiang = 10008, // brush
    yundou = 10009, // iron
    fengche = 10010, // windmill
    tili = 10011, // stamina
    buffhuojian = 20002,
    buffzhadan = 20003,
    buffshengshi = 20005,
    blueCloth = 1000,
    purpleCloth = 1001,
    bgIcon = 40000,
    pumpkin = 60000,
    turkey = 60001,
    christmasTrees = 60002,
    valentineNum = 60003,
    assistScore = 1,
    coinOrdiamond = 110001, // half as much again
    dressIcon = 110002, // a suit
}

namespace LunarCouturier.Game.Tables;

/// <summary>The numbers are saved in the player record. ID, DE, IT and TR have no texts of their own.</summary>
enum LanguageType
{
    CN = 0,
    EN = 1,
    TW = 2,
    KR = 3,
    JP = 4,
    VN = 5,
    RU = 6,
    ES = 7,
    ID = 8,
    DE = 9,
    TH = 10,
    FR = 11,
    IT = 12,
    PT = 13,
    TR = 14,
}

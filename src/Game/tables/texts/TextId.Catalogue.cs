/*
 * Gives names to text ids, which are keys of LanguageExc's English rows. The ids are constants, so
 * code that uses them holds the number itself. The Part titles lie 23 apart, from 3758 to 3896,
 * while the texts of the post and what follows run without a gap from 20700 to 20716.
 */
namespace LunarCouturier.Game.Tables;

// The story's task list, the outfit's post and the shop fronts.
partial class TextId
{
    public const int PartEncounter = 3758;
    public const int PartDate = 3781;
    public const int PartBall = 3804;
    public const int PartFirstDate = 3827;
    public const int PartTruth = 3850;
    public const int PartCheerUp = 3873;
    public const int PartInterview = 3896;
    public const int PostBrand = 20700;
    public const int PostLikes = 20701;
    public const int PostAlice = 20702;
    public const int PostLily = 20703;
    public const int PostBeautiful = 20704;
    public const int PostWow = 20705;
    public const int PostViewComments = 20706;
    public const int PostTimeAgo = 20707;
    public const int QualityTreasured = 20708;
    public const int QualityRare = 20709;
    public const int QualityGood = 20710;
    public const int QualityOrdinary = 20711;
    public const int AddStars = 20712;
    public const int Materials = 20713;
    public const int SwipeToChoose = 20714;
    public const int EveryLookAStory = 20715;
    public const int BackToStory = 20716;
}

using LunarCouturier.Game.App;
using static LunarCouturier.Game.App.MusicAudio;
using static LunarCouturier.Game.Match.ItemType;

namespace LunarCouturier.Game.Match;

// Which kind of piece makes which sound.
partial class MatchScene
{
    public static void PlayAudioOnCreateTool(MatchItem piece)
    {
        ReadOnlySpan<MusicAudio> sounds = piece.itemType switch
        {
            飞机 => [三消飞机合成, 三消飞机合成转动],
            横火箭 or 竖火箭 => [三消火箭合成, 三消火箭合成转动],
            炸弹 => [三消炸弹合成],
            彩石 => [三消彩石合成, 三消彩石合成转动],
            _ => [],
        };
        foreach (var sound in sounds)
            AudioMgr.Play(sound);
    }

    public static void PlayAudioOnDestory(MatchItem topSub)
    {
        if (topSub.curMatchCollect == null && BreakingSound(topSub.itemType) is { } sound)
            AudioMgr.Play(sound);
    }

    public static void PlayAudioOnCollect(MatchTarget icon) =>
        AudioMgr.Play(
            icon.target?.itemType switch
            {
                单层衣服 or 彩色衣服 => 三消收集衣服,
                口红 => 三消收集口红,
                圣诞袜 => 三消收集圣诞袜,
                花朵 => 三消收集花朵,
                皇冠 => 三消饮料瓶收集,
                皮带目标 => 三消皮带收集,
                锁链目标 => 三消锁链收集,
                _ => 三消收集梳子,
            }
        );

    static MusicAudio? BreakingSound(ItemType itemType) =>
        itemType switch
        {
            基础 => 三消方块消除1,
            口红套装 or 四色花盒 or 变色灯泡 or 口红套装盖子 => 三消口红盒子破碎,
            双层衣服 or 三层衣服 => 三消衣服破碎,
            香水瓶 or 香水瓶裂 => 三消香水瓶初碎,
            线团2 => 三消线团破碎,
            粉底 => 三消粉底破碎,
            小黄鸭 => 三消镜子破碎,
            开口贝壳 => 三消贝壳破碎,
            线团1 => 三消线团全碎,
            贝壳 => 三消贝壳张开,
            单层布料 or 双层布料 => 三消布料破碎,
            洗衣机1 => 三消洗衣机全碎,
            (>= 洗衣机2 and <= 洗衣机5) or (>= 冰箱1 and <= 冰箱4) => 三消洗衣机破碎,
            >= 蛋糕3 and <= 蛋糕1 => 三消蛋糕破碎,
            >= 熊娃娃4 and <= 熊娃娃2 => 三消熊娃娃破碎,
            熊娃娃1 => 三消熊娃娃全碎,
            包包2 or 包包3 => 三消包包破碎,
            巧克力棒 or 巧克力块 => 三消巧克力棒破碎,
            炸药 => 三消炸药点燃,
            铃铛 => 三消铃铛破碎,
            铃铛柜子 => 三消铃铛柜子破碎,
            坚果1 or 坚果2 => 三消坚果破碎,
            果冻 => 三消果冻消除,
            灯泡 => 三消灯泡破碎,
            >= 塔环1 and <= 塔环4 => 三消塔环消除,
            _ => null,
        };
}

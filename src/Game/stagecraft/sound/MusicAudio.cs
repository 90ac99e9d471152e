namespace LunarCouturier.Game.Stagecraft;

/// <summary>Every sound of the game. The value is also the name of its file in content/sound.</summary>
public enum MusicAudio
{
    无 = -1, // no sound

    // Music and interface
    背景音乐 = 0, // main background music
    三消背景音乐 = 1, // match-3 background music
    通用按钮音效 = 2, // common button sound

    // Match-3 board and special pieces
    三消入场音效 = 3, // level entrance
    三消移动失败 = 4, // move refused
    三消方块消除 = 5, // piece cleared
    三消方块掉落 = 6, // pieces fall
    三消入场音效2 = 7, // level entrance 2
    三消火箭合成 = 8, // rocket made
    三消火箭合成转动 = 9, // rocket made, spin
    三消炸弹合成 = 10, // bomb made
    三消飞机合成 = 11, // plane made
    三消飞机合成转动 = 12, // plane made, spin
    三消彩石合成 = 13, // colour stone made
    三消彩石合成转动 = 14, // colour stone made, spin
    三消火箭使用 = 15, // rocket used
    三消炸弹使用 = 16, // bomb used
    三消飞机使用 = 17, // plane used
    三消飞机飞行 = 18, // plane flies
    三消彩球使用旋转 = 19, // colour ball used, spin
    三消彩球使用光束 = 20, // colour ball used, beams
    三消飞机炸弹使用 = 21, // plane and bomb used
    三消飞机炸弹飞行 = 22, // plane and bomb fly
    三消大彩石旋转 = 23, // big colour stone spins
    三消大彩石爆炸 = 24, // big colour stone explodes
    三消飞机命中 = 25, // plane hits
    三消大炸弹引星 = 26, // big bomb fuse

    // Clearing variants
    三消方块消除1 = 50, // piece cleared, step 1 of a cascade
    三消方块消除2 = 51, // piece cleared, step 2 of a cascade
    三消方块消除3 = 52, // piece cleared, step 3 of a cascade
    三消方块消除4 = 53, // piece cleared, step 4 of a cascade
    三消方块消除5 = 54, // piece cleared, step 5 of a cascade
    三消方块消除6 = 55, // piece cleared, step 6 of a cascade
    三消方块消除7 = 56, // piece cleared, step 7 of a cascade

    // Blockers and collected targets
    三消收集梳子 = 101, // comb collected
    三消收集衣服 = 102, // clothes collected
    三消衣服破碎 = 103, // clothes break
    三消布料破碎 = 104, // cloth breaks
    三消口红盒子破碎 = 105, // lipstick box breaks
    三消收集口红 = 106, // lipstick collected
    三消收集圣诞袜 = 107, // Christmas stocking collected
    三消收集花朵 = 108, // flower collected
    三消香水瓶初碎 = 109, // perfume bottle cracks
#pragma warning disable CA1069 // The bottle cracks and shatters with one sound.
    三消香水瓶全碎 = 109, // perfume bottle shatters
#pragma warning restore CA1069
    三消贝壳破碎 = 110, // shell breaks
    三消熊娃娃破碎 = 111, // teddy bear breaks
    三消熊娃娃全碎 = 112, // teddy bear destroyed
    三消粉底破碎 = 113, // foundation breaks
    三消洗衣机破碎 = 114, // washing machine breaks
    三消洗衣机全碎 = 115, // washing machine destroyed
    三消饮料瓶收集 = 116, // drink bottle collected
    三消巧克力棒破碎 = 117, // chocolate bar breaks
    三消镜子破碎 = 118, // mirror breaks
    三消吐方块 = 119, // pieces spat out
    三消线团破碎 = 120, // yarn ball breaks
    三消线团全碎 = 121, // yarn ball destroyed
    三消贝壳张开 = 122, // shell opens
    三消包包破碎 = 123, // handbag breaks
    三消蛋糕破碎 = 124, // cake breaks
    三消收集目标成功 = 125, // target collected
    三消收集钻石成功 = 126, // diamond collected
    三消收集金币成功 = 127, // coin collected
    三消烟花 = 128, // fireworks
    三消铃铛破碎 = 129, // bell breaks
    三消铃铛柜子破碎 = 130, // bell cabinet breaks
    三消炸药盒蓄力燃烧 = 131, // dynamite box charges
    三消炸药点燃 = 132, // dynamite lit
    三消坚果破碎 = 133, // nut breaks
    三消南瓜点亮 = 134, // lantern lights up
    三消南瓜破碎 = 135, // lantern breaks
    三消戒指盒打开 = 136, // ring box opens
    三消戒指盒破碎 = 137, // ring box breaks
    三消皮带收集 = 138, // belt collected
    三消果冻再生 = 139, // jelly grows back
    三消果冻消除 = 140, // jelly cleared
    三消灯泡破碎 = 141, // light bulb breaks
    三消锁链收集 = 142, // chain collected
    三消塔环消除 = 143, // tower ring cleared

    // Level end and in-level tools
    三消通关庆祝 = 1000, // level won
    三消使用魔法棒 = 1001, // magic wand used
    三消使用刷子 = 1002, // brush used
    三消使用熨斗 = 1003, // iron used
    三消使用重置功能 = 1004, // reshuffle used
    三消奖励界面 = 1005, // reward screen

    // Story and rewards
    叹气 = 10001, // sigh
    咳嗽 = 10002, // cough
    喷雾 = 10003, // spray
    开宝箱 = 10004, // chest opens
    皇冠收集 = 10005, // crown collected
    红心飞机收集 = 10006, // heart plane collected
    获取奖励 = 10007, // reward received
    出现奖励 = 10008, // reward pops in

    // Wheel and cards
    转盘 = 11000, // wheel turns
    转盘中奖 = 11001, // wheel prize
    洗牌声 = 11002, // cards shuffled
    翻牌声 = 11003, // card turned

    // Dress-up, wish pool and tasks
    拍照音效 = 12000, // photo shutter
    升星失败 = 12001, // star upgrade fails
    升星成功 = 12002, // star upgrade succeeds
    许愿池单次抽奖 = 12003, // wish pool single draw
    许愿池开宝箱 = 12004, // wish pool chest
    许愿池购买成功 = 12005, // wish pool purchase done
    任务失败 = 12006, // task failed
    任务评分增加 = 12007, // task score rises
}

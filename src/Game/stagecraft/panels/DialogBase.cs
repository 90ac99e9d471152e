namespace LunarCouturier.Game.Stagecraft;

/// <summary>Who speaks.</summary>
enum UseDialogType
{
    女主 = 1, // the heroine
    男主 = 2, // the hero
    主编 = 3, // the editor-in-chief
    丹尼 = 4,
    安娜 = 5,
    简 = 6,
    杰西卡 = 7,
    托尼 = 8,
    亲密 = 9, // the two together
    杰西卡_睡衣 = 12, // in pyjamas
    Eric = 13,
    Emily = 14,
    Eric_kz = 21,
    男主_睡衣 = 23,
    迷路女孩 = 24, // the lost girl
}

/// <summary>Whether a speaker is a still portrait or a moving figure.</summary>
enum DialogType
{
    image,
    spine,
}

/// <summary>What the story's dialogue widgets share.</summary>
abstract class DialogBase : Node
{
    public UseDialogType useDialogTyoe { get; set; }
    public DialogType dialogtype { get; set; }
    public int currentstep { get; set; }

    public virtual void Init() { }
}

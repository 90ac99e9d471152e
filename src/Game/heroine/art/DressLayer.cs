namespace LunarCouturier.Game.Heroine;

/// <summary>The sheets of the dressed heroine, from back to front. Left and right are the viewer's.</summary>
enum DressLayer
{
    WingLeft,
    WingRight,
    HatBack,
    HairBack,
    Back,
    Legs,
    Torso,
    Sock,
    Tucked,
    Leggings,
    Shoe,
    Trousers,
    Skirt,
    Top,
    Held,
    ArmLeft,
    ArmRight,
    GloveLeft,
    GloveRight,
    SleeveLeft,
    SleeveRight,
    Over,
    Necklace,
    Head,
    Face,
    EyesOpen,
    EyesClosed,
    Hair,
    Earring,
    Hat,
    HeldFront,
}

/// <summary>The rigid parts that move. Cloth shares a bone with the skin beneath it, so the two never part.</summary>
enum DressBone
{
    Root,
    Hem,
    Chest,
    Head,
    Hair,
    ArmLeft,
    ArmRight,
    Held,
    WingLeft,
    WingRight,
}

static class DressSkeleton
{
    public static DressBone Bone(this DressLayer layer) =>
        layer switch
        {
            DressLayer.WingLeft => DressBone.WingLeft,
            DressLayer.WingRight => DressBone.WingRight,
            DressLayer.HairBack => DressBone.Hair,
            DressLayer.Back or DressLayer.Skirt => DressBone.Hem,
            DressLayer.Held or DressLayer.HeldFront => DressBone.Held,
            DressLayer.ArmLeft or DressLayer.GloveLeft or DressLayer.SleeveLeft => DressBone.ArmLeft,
            DressLayer.ArmRight or DressLayer.GloveRight or DressLayer.SleeveRight => DressBone.ArmRight,
            DressLayer.Torso or DressLayer.Tucked or DressLayer.Top or DressLayer.Over or DressLayer.Necklace =>
                DressBone.Chest,
            DressLayer.HatBack or (>= DressLayer.Head and <= DressLayer.Hat) => DressBone.Head,
            _ => DressBone.Root,
        };

    /// <summary>The bone that carries this one, and the point on the canvas about which it turns.</summary>
    public static (DressBone? Parent, Vector2 Pivot) Joint(this DressBone bone) =>
        bone switch
        {
            DressBone.Hem or DressBone.Chest => (DressBone.Root, new(Mannequin.Middle, Mannequin.Waist)),
            DressBone.Head => (DressBone.Chest, new(Mannequin.Middle, 270)),
            DressBone.Hair => (DressBone.Head, new(Mannequin.Middle, 130)),
            DressBone.ArmLeft => (DressBone.Chest, new(218, 360)),
            DressBone.ArmRight => (DressBone.Chest, new(382, 360)),
            DressBone.Held => (DressBone.ArmLeft, new(122, 780)),
            DressBone.WingLeft => (DressBone.Chest, new(280, 430)),
            DressBone.WingRight => (DressBone.Chest, new(320, 430)),
            _ => (null, new(Mannequin.Middle, Mannequin.Floor)),
        };
}

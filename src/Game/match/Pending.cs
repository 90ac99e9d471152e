/*
 * Sends six reaction methods through one private method, which passes a text with the node's Name
 * to NotBuilt.Yet.
 */
namespace LunarCouturier.Game;

/// <summary>Stands in for the heroine's portrait.</summary>
sealed class AniTou : Node
{
    public void Idel2() => React();

    public void Idel3() => React();

    public void Idel4() => React();

    public void Idel5() => React();

    public void Idel6() => React();

    public void Idel7() => React();

    void React() => NotBuilt.Yet($"the reactions of {Name}");
}

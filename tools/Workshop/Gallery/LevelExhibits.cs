namespace LunarCouturier.Workshop;

/// <summary>Every level as it opens. Whole screens would take too long, so the boards stand side by side on sheets.</summary>
static class LevelExhibits
{
    const string Section = "levels";
    const int Columns = 8;
    const int Rows = 4;
    const int BoardWidth = 240;

    [Exhibit(Section = Section)]
    static void Levels(Journey game)
    {
    }
}

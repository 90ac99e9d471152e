using LunarCouturier.Workshop;
using Attribute = LunarCouturier.Game.Ui.Attribute;

namespace LunarCouturier.Tests;

public class StyleChipTests
{
    /// <summary>The widths and heights at which the panels make their chips.</summary>
    static readonly (float Width, float Height)[] Sizes =
    [
        (220, 50),
        (236, 60),
        (240, 72),
        (250, 56),
        (250, 72),
        (270, 84),
        (340, 104),
    ];

    [Fact] // "Сексуальный" is longer than a chip of 240 holds even in the smallest type, and a broken word does not read.
    public void A_chip_holds_its_style_name_whole_in_every_language_and_chips_made_alike_are_of_one_width()
    {
        using var game = Journey.AtLevel(1);
        foreach (var language in LanguageExc.Columns)
        {
            var (broken, widths) = game.Read(() =>
            {
                Stagehand.Prepare(language);
                var chips = Sizes
                    .SelectMany(size => Attribute.Every.Select(style => new Attribute(style, size.Width, size.Height)))
                    .ToList();
                var alike = Attribute.Every.Select(style => new Attribute(style, 240, 72, alike: true)).ToList();
                Stagehand.Display(Kit.Column(4, [.. chips, .. alike])).LayOut();
                return (
                    chips.Concat(alike).SelectMany(chip => chip.All<Label>()).Where(label => label.Overflows).ToList(),
                    alike.Select(chip => chip.Width).Distinct().ToList()
                );
            });
            Assert.True(broken.Count == 0, $"{language}: {string.Join(", ", broken.Select(label => label.PlainText))}");
            Assert.Single(widths);
        }
    }

    [Fact] // A panel kept from before the player chose Russian is shown again in it.
    public void A_chip_made_in_one_language_widens_for_another_when_it_is_shown_again()
    {
        using var game = Journey.AtLevel(1);
        var chip = game.Read<Node>(() =>
        {
            Stagehand.Prepare(LanguageType.EN);
            return Stagehand.Display(new Attribute(DressStyle.sexy, 240, 72));
        });
        game.Run(() =>
            {
                chip.Active = false;
                Stagehand.Prepare(LanguageType.RU);
                chip.Active = true;
            })
            .Frame();

        Assert.False(game.Read(() => chip.All<Label>().Single().Overflows));
        Assert.True(game.Read(() => chip.Width) > 240);
    }
}

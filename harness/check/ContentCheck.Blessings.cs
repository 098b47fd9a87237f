/*
 * Checks that goddesses and their runes have the texts and sprites they are shown with, reporting
 * each gap against the record's place in its file.
 */
namespace Tallowfen.Harness;

public sealed partial class ContentCheck
{
    private void CheckBlessings()
    {
        foreach (var (goddess, place) in goddesses.Placed(File("Blessings")))
        {
            // A goddess's text keys and sprite names are built from its id, so changing the id
            // means renaming them too.
            var id = goddess.id;
            place.Text("id", $"goddess_name_{id}");
            place.Text("id", $"goddess_description_{id}");
            place.Sprite(
                "id",
                BlessingsManager.Atlas,
                $"goddess_{id}",
                $"goddess_empty_{id}",
                $"rune_slot_{id}",
                $"rune_shape_{id}"
            );
            place.Sprite("id", ResourceLook.Atlas, BlessingsManager.GetGoddessTokenId(id));
        }
        foreach (var (rune, place) in runes.Placed(File("BlessingsRunes")))
        {
            place.Text("nameId", rune.nameId);
            place.Text("descriptionId", rune.descriptionId);
        }
    }
}

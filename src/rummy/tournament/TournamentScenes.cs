/*
 * Names the scenes by which the tournament list and table are opened.
 */
namespace Ulvanta.Rummy.Tournament;

public static class TournamentScenes
{
    public const string List = "Select_Tournament";
    public const string Table = "Tournament_Rummy";
}

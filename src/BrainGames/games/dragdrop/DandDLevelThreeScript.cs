/*
 * Runs drag-and-drop level 3: Next stores 4 and opens DandDLevel4, Replay stores 3.
 */
namespace BrainGames.Games.DragAndDrop;

public sealed class DandDLevelThreeScript() : DragDropLevelScript(3);

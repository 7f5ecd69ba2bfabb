/*
 * Lists NPC faction pairs, for both the authored defaults and the live copy; entries may be null.
 */
using Game.Frame;

namespace Game.Factions;

public sealed class NpcRelationsList : BaseListScriptable<NpcRelations?>
{
}

/*
 * Tags the form of a JsonNode; true and false share Boolean.
 */
namespace Game.Frame;

internal enum JsonKind
{
    Null,
    Boolean,
    Number,
    String,
    Array,
    Object,
}

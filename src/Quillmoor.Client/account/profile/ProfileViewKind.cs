/*
 * Tells whose profile the panel was last asked to open.
 */
namespace Quillmoor.Modules.Identity.Profile;

public enum ProfileViewKind
{
    Self = 0,
    Public = 1,
}

/*
 * Selects whether a reference's index yields a scene object, its transform or a component.
 */
namespace Haymaker.Platform.Templates;

internal enum ReferenceKind
{
    Object,
    Transform,
    Component,
}

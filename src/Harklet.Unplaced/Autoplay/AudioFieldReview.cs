/*
 * At start, asks the stage for its components once and uses reflection to log their public
 * instance properties that hold clips.
 */
using System.Reflection;

namespace Harklet.Autoplay;

/// <summary>Logs every clip property of every shown component.</summary>
public sealed class AudioFieldReview : Component
{
    protected override void OnStart()
    {
        foreach (var component in Stage.FindAll<Component>())
        {
            foreach (var property in component.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
            {
                // Tests for the exact declared type, so a property declared as a base type of
                // AudioClip is passed over.
                if (property.PropertyType != typeof(AudioClip))
                    continue;
                Log.Info($"<color=white>Component:  {component.Node.Name}        Var Name:  {property.Name}" +
                    $"         Type:  {property.PropertyType.FullName}       Value:  </color>\n");
            }
        }
    }
}

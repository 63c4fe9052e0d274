namespace Gloamery.Scenes.Kit;

/// <summary>Short ways to put things into a scene. Positions are local to the parent; yaw 180 faces the audience.</summary>
public static class Placing
{
    extension(SceneObject parent)
    {
        /// <summary>An empty object that marks a place.</summary>
        public SceneObject Mark(string name, float x, float y, float z, float yaw = 0) =>
            parent.AddChild(name, new Vector3(x, y, z), new Vector3(0, yaw, 0));

        /// <summary>Makes this object show a mesh.</summary>
        public SceneObject Show(Mesh mesh, Material material)
        {
            parent.Add(new MeshRenderer { Mesh = mesh, Material = material });
            return parent;
        }

        /// <summary>A point for a virtual camera to look at.</summary>
        public PointOfView Gaze(string name, float x, float y, float z) =>
            parent.Mark(name, x, y, z).Add<PointOfView>();

        /// <summary>A base position for a virtual camera, which also gives it a field of view.</summary>
        public SceneObject CameraBase(string name, float x, float y, float z, float fov = 32)
        {
            SceneObject mark = parent.Mark(name, x, y, z);
            mark.Add(new Camera { FieldOfView = fov, Enabled = false });
            return mark;
        }

        /// <summary>A point of view that a virtual camera copies outright.</summary>
        public PointOfView View(string name, Vector3 from, Vector3 toward, float fov = 32)
        {
            SceneObject eye = parent.CameraBase(name, from.X, from.Y, from.Z, fov);
            eye.LocalRotation = Rotations.Look(toward - from);
            return eye.Add(new PointOfView { cinematic = true });
        }

        /// <summary>Calls back in every frame with the seconds that the object has been showing; for decoration only.</summary>
        public SceneObject Drive(Action<SceneObject, float> move) => parent.Add(new Clockwork { Move = move }).Object;

        /// <summary>Makes the object squash and recover on every quarter note of the song.</summary>
        public SceneObject Breathe(float amount = 0.04f) => parent.Add(new BeatPulse { Amount = amount }).Object;

        /// <summary>Makes the object rock about its z axis.</summary>
        public SceneObject Sway(float degrees = 3, float seconds = 3)
        {
            (Quaternion rest, float phase) = (parent.LocalRotation, parent.LocalPosition.X * 0.37f);
            return parent.Drive(
                (self, time) =>
                    self.LocalRotation = rest * Rotations.Euler(0, 0, degrees * Motion.Wave(time / seconds + phase))
            );
        }
    }
}

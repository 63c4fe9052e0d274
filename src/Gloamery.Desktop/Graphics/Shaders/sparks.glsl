// Stars, shadows, flares, particles and trails.
varying vec2 vUv;
varying vec4 vColor;

#ifdef VERTEX
layout(location = 0) in vec3 aPosition;
layout(location = 2) in vec2 aUv;
layout(location = 3) in vec4 aColor;
layout(location = 4) in float aGlow;

void main() {
    gl_Position = uViewProjection * vec4(aPosition, 1.0);
    vUv = aUv;
    vColor = vec4(aColor.rgb * aColor.a, aColor.a * (1.0 - aGlow));
}
#else
uniform sampler2D uTexture;

void main() {
    vec4 color = vColor * texture(uTexture, vUv).a;
    oColor = vec4(grade(color.rgb), color.a);
}
#endif

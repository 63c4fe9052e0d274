// Soft toon shading. Variants: LIT with LIGHTS from 0 to 4, TEXTURED, DISSOLVING.
// There are no branches, which a software renderer makes very dear.
varying vec3 vFromEye;
varying vec4 vColor;
#ifdef LIT
varying vec4 vNormalGlow;
#endif
#ifdef TEXTURED
varying vec2 vUv;
#endif
#ifdef DISSOLVING
varying vec3 vLocal;
#endif

#ifdef VERTEX
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec2 aUv;
layout(location = 3) in vec4 aColor;
layout(location = 4) in float aGlow;
uniform mat4 uWorld;
uniform mat4 uNormalMatrix;
uniform vec4 uColor;
uniform float uGlow;
invariant gl_Position;

void main() {
    vec4 world = uWorld * vec4(aPosition, 1.0);
    gl_Position = uViewProjection * world;
    vFromEye = world.xyz - uEye;
    vColor = aColor * uColor;
#ifdef LIT
    vNormalGlow = vec4(mat3(uNormalMatrix) * aNormal, max(aGlow, uGlow));
#endif
#ifdef TEXTURED
    vUv = aUv;
#endif
#ifdef DISSOLVING
    vLocal = world.xyz;
#endif
}
#else
uniform sampler2D uTexture;
uniform vec4 uSurface; // x: fog, y: gloss, z: dissolve, w: 1 covers what is behind, 0 adds to it
uniform vec2 uFog; // start, 1 / depth
uniform vec3 uAmbientAbove, uAmbientAround, uAmbientBelow;
uniform vec3 uKeyColor, uKeyDirection, uKeyHalfway;
uniform vec3 uRim, uRimDirection;
uniform vec4 uLights[12]; // three each: offset from the eye and 1 / range², direction and cone cosine, colour

float band(float from, float to, float x) {
    return clamp((x - from) * (1.0 / (to - from)), 0.0, 1.0);
}

vec3 lamp(vec3 normal, vec4 place, vec4 cone, vec4 color) {
    vec3 toLamp = place.xyz - vFromEye;
    float squared = dot(toLamp, toLamp);
    float reach = max(1.0 - squared * place.w, 0.0);
    toLamp *= inversesqrt(squared + 1e-4);
    float inside = clamp((-dot(toLamp, cone.xyz) - cone.w) * color.w, 0.0, 1.0);
    return color.rgb * (reach * reach * inside * (0.14 + 0.86 * band(-0.08, 0.3, dot(normal, toLamp))));
}

#ifdef LIT
vec3 shade(vec3 paint, float alpha, vec3 toEye) {
    vec3 normal = normalize(vNormalGlow.xyz) * (gl_FrontFacing ? 1.0 : -1.0);
    vec3 light = mix(uAmbientAround, normal.y > 0.0 ? uAmbientAbove : uAmbientBelow, abs(normal.y));
    float key = dot(normal, uKeyDirection);
    light += uKeyColor * (0.62 * band(0.02, 0.16, key) + 0.38 * band(0.46, 0.6, key));

    vec3 lamps = vec3(0.0);
#if LIGHTS > 0
    lamps += lamp(normal, uLights[0], uLights[1], uLights[2]);
#endif
#if LIGHTS > 1
    lamps += lamp(normal, uLights[3], uLights[4], uLights[5]);
#endif
#if LIGHTS > 2
    lamps += lamp(normal, uLights[6], uLights[7], uLights[8]);
#endif
#if LIGHTS > 3
    lamps += lamp(normal, uLights[9], uLights[10], uLights[11]);
#endif

    // Lamps pull a surface toward their own colour rather than add to it: blue night paint takes their warmth, and
    // pale paint never burns out. Only near-black paint, such as eyes, stays dark.
    float strength = max(lamps.r, max(lamps.g, lamps.b));
    vec3 lamplit = min(paint + min(2.0 * paint.g, 0.6 * alpha), 1.12 * alpha) * mix(vec3(strength), lamps, 0.72);
    vec3 color = (paint * light + lamplit) / (1.0 + strength);

    float rim = band(0.46, 0.26, dot(normal, toEye)) * band(-0.35, 0.45, dot(normal, uRimDirection));
    float shine = band(0.972, 0.984, dot(normal, uKeyHalfway)) * uSurface.y;
    return mix(color + (uRim * rim + shine) * alpha, paint, vNormalGlow.w);
}
#endif

void main() {
    vec4 color = vec4(vColor.rgb * vColor.a, vColor.a);
#ifdef TEXTURED
    color *= texture(uTexture, vUv);
#endif
    float away = length(vFromEye);
    float fog = clamp((away - uFog.x) * uFog.y, 0.0, 1.0);
    fog *= (2.0 - fog) * uSurface.x;
#ifdef LIT
    color.rgb = shade(color.rgb, color.a, vFromEye * (-1.0 / away));
    fog *= 1.0 - 0.6 * vNormalGlow.w;
#endif
#ifdef DISSOLVING
    vec3 wave = sin(vLocal * 4.3 + 1.9 * sin(vLocal.yzx * 3.1));
    float left = 0.5 + (wave.x + wave.y + wave.z) * 0.16 - uSurface.z;
    if (left < 0.0) discard;
    color.rgb = mix(vec3(1.0, 0.82, 0.95) * color.a, color.rgb, band(0.025, 0.05, left));
#endif
    color.a *= uSurface.w;
    oColor = vec4(grade(mix(color.rgb, uHorizon * color.a, fog)) + dither() * color.a, color.a);
}
#endif

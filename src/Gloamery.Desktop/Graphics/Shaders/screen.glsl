// Passes over the whole picture. One of: SKY, EDGES, BLUR, LENS.
varying vec2 vUv;

#ifdef VERTEX
void main() {
    vUv = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    gl_Position = vec4(vUv * 2.0 - 1.0, 1.0, 1.0);
}
#else
uniform sampler2D uTexture;

#ifdef SKY
uniform vec3 uZenith, uForward, uRight, uUp;

void main() {
    vec2 place = vUv * 2.0 - 1.0;
    float low = 1.0 - clamp(normalize(uForward + uRight * place.x + uUp * place.y).y * 1.35, 0.0, 1.0);
    oColor = vec4(grade(mix(uZenith, uHorizon, low * low * low)) + dither(), 1.0);
}
#endif

#ifdef EDGES
// Finds the slope of brightness around a pixel and, where it is steep, blends along the edge that crosses it. The slope
// comes from the eight neighbours read as whole texels: a software renderer fetches one several times faster than it
// filters four.
vec3 at(vec2 pixels) {
    return texture(uTexture, vUv + pixels * uGrade.xy * 0.5).rgb;
}

float brightness(ivec2 texel) {
    return dot(texelFetch(uTexture, texel, 0).rgb, vec3(0.35, 0.5, 0.15));
}

void main() {
    ivec2 centre = ivec2(gl_FragCoord.xy);
    ivec2 low = max(centre - 1, 0), high = min(centre + 1, textureSize(uTexture, 0) - 1);
    float below = brightness(ivec2(centre.x, low.y)), above = brightness(ivec2(centre.x, high.y));
    float left = brightness(ivec2(low.x, centre.y)), right = brightness(ivec2(high.x, centre.y));
    float lowLeft = brightness(low), lowRight = brightness(ivec2(high.x, low.y));
    float highLeft = brightness(ivec2(low.x, high.y)), highRight = brightness(high);
    vec2 along = vec2(
        lowLeft + 2.0 * below + lowRight - highLeft - 2.0 * above - highRight,
        lowRight + 2.0 * right + highRight - lowLeft - 2.0 * left - highLeft
    ) * 0.25;
    float steepness = length(along);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.25 * steepness + 1e-4), -2.0, 2.0) * 0.7;
    vec3 color = texelFetch(uTexture, centre, 0).rgb;
    oColor = vec4(mix(color, (at(along) + at(-along)) * 0.5, clamp(steepness * 14.0 - 0.3, 0.0, 0.72)), 1.0);
}
#endif

#ifdef BLUR
uniform vec3 uBlur; // xy: the reach of a tap, z: the brightness that is cut away

vec3 tap(float x, float y) {
    vec3 color = texture(uTexture, vUv + vec2(x, y) * uBlur.xy).rgb;
    return uBlur.z > 0.0 ? color * smoothstep(uBlur.z, 1.0, dot(color, vec3(0.45, 0.45, 0.1))) : color;
}

void main() {
    oColor = vec4((tap(-1.0, -0.4) + tap(0.4, -1.0) + tap(1.0, 0.4) + tap(-0.4, 1.0)) * 0.25, 1.0);
}
#endif

#ifdef LENS
uniform sampler2D uDepth, uBlurred, uBloom;
uniform vec4 uLens; // near clip, far clip, focus distance, aperture

void main() {
    float away = uLens.x * uLens.y / (uLens.y - texture(uDepth, vUv).r * (uLens.y - uLens.x));
    float blur = clamp((abs(away - uLens.z) / away - 0.35) * 3.2 / uLens.w - 0.08, 0.0, 1.0);
    vec3 color = mix(texture(uTexture, vUv).rgb, texture(uBlurred, vUv).rgb, blur);
    oColor = vec4(color + texture(uBloom, vUv).rgb * 0.55 * (1.0 - color), 1.0);
}
#endif
#endif

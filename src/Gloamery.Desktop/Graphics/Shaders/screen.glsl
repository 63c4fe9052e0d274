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
// Finds the slope of brightness and, where it is steep, blends along the edge that crosses it.
float brightness(ivec2 pixel) {
    return dot(texelFetch(uTexture, pixel, 0).rgb, vec3(0.35, 0.5, 0.15));
}

void main() {
    ivec2 pixel = ivec2(gl_FragCoord.xy);
    vec3 color = texelFetch(uTexture, pixel, 0).rgb;
    float here = dot(color, vec3(0.35, 0.5, 0.15));
    if (abs(dFdx(here)) + abs(dFdy(here)) + abs(here - brightness(max(pixel - 1, 0))) > 0.05) {
        vec2 step = uGrade.xy * 0.25;
        vec3 a = textureLod(uTexture, vUv - step, 0.0).rgb;
        vec3 b = textureLod(uTexture, vUv + vec2(step.x, -step.y), 0.0).rgb;
        vec3 c = textureLod(uTexture, vUv + vec2(-step.x, step.y), 0.0).rgb;
        vec3 d = textureLod(uTexture, vUv + step, 0.0).rgb;
        color = (a + b + c + d) * 0.25;
    }
    oColor = vec4(color, 1.0);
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
